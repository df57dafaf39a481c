#!/usr/bin/env bash
# Start-up and memory of the night (level 5, seed 1, the game's default fonts) against
# bench/BareWindow's same frame, each as `dotnet build` makes it and as published for this machine
# (self-contained, compiled ahead: the game as players get it), one after the other in rounds
# under the current display (or xvfb-run when there is none), so each round's four runs share the
# machine's load, printed with every round. Each window draws 120 frames uncapped and its
# "Frames:" line gives the time from process start to the first frame shown and the peak memory.
# BASELINE=DIR, a checkout of another version, adds its published game to every round.
# Usage: bench/startup-bench.sh [ROUNDS] (default 5)
set -euo pipefail
cd "$(dirname "$0")/.."
rounds=${1:-5}
baseline=${BASELINE:-}
published=$(mktemp -d)
home=$(mktemp -d)
trap 'rm -rf "$published" "$home"' EXIT
export LANTERN_CONFIG_DIR=$home LANTERN_DATA_DIR=$home

dotnet build -c Release src/Desktop -v q -nologo >/dev/null
dotnet build -c Release bench/BareWindow -v q -nologo >/dev/null
for project in src/Desktop bench/BareWindow; do
    dotnet publish "$project" -c Release -r linux-x64 --self-contained -p:PublishSingleFile=true -p:PublishReadyToRun=true \
        -p:DebugType=none -o "$published/$(basename "$project")" -v q -nologo >/dev/null
done
[ -z "$baseline" ] || dotnet publish "$baseline/src/Desktop" -c Release -r linux-x64 --self-contained -p:PublishSingleFile=true \
    -p:PublishReadyToRun=true -p:DebugType=none -o "$published/Baseline" -v q -nologo >/dev/null

# first_ms peak_mib of one window run
run() {
    local line
    if [ -n "${DISPLAY:-}" ]; then line=$("$@" --uncapped --frames 120 2>/dev/null | grep -o 'Frames: .*' || true)
    else line=$(xvfb-run -a -s "-screen 0 1920x1920x24" "$@" --uncapped --frames 120 2>/dev/null | grep -o 'Frames: .*' || true); fi
    [ -n "$line" ] || { echo "no figures from: $*" >&2; exit 1; }
    sed -E 's/.*first frame ([0-9]+) ms.*peak memory ([0-9]+) MiB.*/\1 \2/' <<< "$line"
}
game=(--mute --scene NightLevel --level 5 --seed 1)

results=$(mktemp)
for round in $(seq 1 "$rounds"); do
    load=$(uptime | sed 's/.*load average: //')
    bd=$(run dotnet bench/BareWindow/bin/Release/net10.0/BareWindow.dll)
    gd=$(run dotnet src/Desktop/bin/Release/net10.0/LanternNight.dll "${game[@]}")
    bp=$(run "$published/BareWindow/BareWindow")
    gp=$(run "$published/Desktop/LanternNight" "${game[@]}")
    echo "$gd $bd $gp $bp" >> "$results"
    echo "round $round (load $load): built game [$gd] bare [$bd]; published game [$gp] bare [$bp] (first ms, peak MiB)"
    if [ -n "$baseline" ]; then
        old=$(run "$published/Baseline/LanternNight" "${game[@]}")
        echo "$old $bp" >> "$results.baseline"
        echo "    baseline, published [$old]"
    fi
done
[ -z "$baseline" ] || awk '{ n++; o += $1; b += $3 }
    END { printf "baseline, first frame, published: %.0f ms against the bare window'"'"'s %.0f: %.2f\n", o / n, b / n, o / b }' "$results.baseline"
rm -f "$results.baseline"
awk '{ n++; gd += $1; bd += $3; gp += $5; bp += $7; r[n] = $1 / $3; q[n] = $5 / $7;
       gm = ($2 > gm ? $2 : gm); bm = ($4 > bm ? $4 : bm); gpm = ($6 > gpm ? $6 : gpm); bpm = ($8 > bpm ? $8 : bpm) }
function median(a, k,   i, j, t) { for (i = 1; i <= k; i++) for (j = i + 1; j <= k; j++) if (a[j] < a[i]) { t = a[i]; a[i] = a[j]; a[j] = t }
    return k % 2 ? a[(k + 1) / 2] : (a[k / 2] + a[k / 2 + 1]) / 2 }
END {
    printf "\n%-44s %8s %8s %7s %14s\n", "mean of " n " rounds", "game", "bare", "ratio", "median ratio";
    printf "%-44s %8.0f %8.0f %7.2f %14.2f\n", "first frame, dotnet build (ms)", gd / n, bd / n, gd / bd, median(r, n);
    printf "%-44s %8.0f %8.0f %7.2f %14.2f\n", "first frame, published (ms)", gp / n, bp / n, gp / bp, median(q, n);
    printf "%-44s %8d %8d %7.2f\n", "peak memory, dotnet build (MiB)", gm, bm, gm / bm;
    printf "%-44s %8d %8d %7.2f\n", "peak memory, published (MiB)", gpm, bpm, gpm / bpm;
}' "$results"
rm -f "$results"
echo "load now: $(uptime | sed 's/.*load average: //')"
