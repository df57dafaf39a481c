#!/usr/bin/env bash
# Plays the whole run headless with the autoplay for seeds FIRST..LAST (1..100 by default), each
# in its own process, and checks that every run reaches the ending, logs no error line and ends
# by itself. Prints each failing seed with the reason, then "N passed, N failed". Options after
# FIRST and LAST go to every run (tools/soak.sh 1 100 --landscape).
set -euo pipefail

first=${1:-1}
last=${2:-100}
shift $(( $# < 2 ? $# : 2 ))
extra="$*"
root=$(cd "$(dirname "$0")/.." && pwd)
game="$root/src/Desktop/bin/Release/net10.0/LanternNight.dll"
# A run takes about a second; one that has not quit after this long is stuck.
seconds_per_run=${SOAK_TIMEOUT:-300}

dotnet build "$root/src/Desktop" -c Release -v quiet -nologo >/dev/null

play_seed() {
    local seed=$1 output code=0
    output=$(timeout "$seconds_per_run" dotnet "$game" --headless --mute --autoplay --seed "$seed" $extra 2>&1) || code=$?
    local summary
    summary=$(printf '%s\n' "$output" | tail -n 1)
    if [ "$code" -eq 124 ]; then
        echo "FAIL $seed: did not end within $seconds_per_run s"
    elif [ "$code" -ne 0 ]; then
        echo "FAIL $seed: exit code $code: $summary"
    elif printf '%s\n' "$output" | grep -q '^\[error\]'; then
        echo "FAIL $seed: logged an error: $(printf '%s\n' "$output" | grep -m 1 '^\[error\]')"
    elif ! printf '%s\n' "$summary" | grep -Eq 'normal ending|true ending'; then
        echo "FAIL $seed: no ending: $summary"
    else
        echo "PASS $seed: $summary"
    fi
}
export -f play_seed
export game seconds_per_run extra

results=$(seq "$first" "$last" | xargs -P "$(nproc)" -I{} bash -c 'play_seed {}' | sort -k2 -n)
printf '%s\n' "$results" | grep '^FAIL' || true
passed=$(printf '%s\n' "$results" | grep -c '^PASS' || true)
failed=$(printf '%s\n' "$results" | grep -c '^FAIL' || true)
echo "$passed passed, $failed failed"
if [ "$failed" -gt 0 ]; then
    echo "failing seeds: $(printf '%s\n' "$results" | awk '/^FAIL/ { sub(":", "", $2); print $2 }' | paste -sd ' ')"
    exit 1
fi
