#!/usr/bin/env bash
# Plays seeds FIRST..LAST headless with the autoplay and prints, per night, the seconds lost to
# catches and the catches (any touch of an enemy, costed or not) that came within 1.5 s of game
# time after an encounter window closed, from the runs' debug lines. Options after FIRST and LAST
# go to every run.
set -euo pipefail

first=${1:-1}
last=${2:-20}
shift $(( $# < 2 ? $# : 2 ))
root=$(cd "$(dirname "$0")/.." && pwd)
game="$root/src/Desktop/bin/Release/net10.0/LanternNight.dll"
dotnet build "$root/src/Desktop" -c Release -v quiet -nologo >/dev/null

seq "$first" "$last" | xargs -P "$(nproc)" -I{} sh -c \
    "dotnet '$game' --headless --mute --autoplay --verbose --seed {} $* 2>&1 | grep -E 'Caught on night|Window closed at' | sed 's/^/{} /'" |
awk -v seeds=$(( last - first + 1 )) -v window=1.5 '
    / Window closed at / { closed[$1] = $6 + 0; next }
    / Caught on night / {
        seed = $1; night = $6; at = $8 + 0; lost = $10 + 0
        lostBy[night] += lost; catches[night]++
        if (seed in closed && at - closed[seed] >= 0 && at - closed[seed] < window) soon[night]++
    }
    END {
        printf "%d seeds\nnight  seconds lost per run  catches per run  catches within %.1f s of a window closing\n", seeds, window
        for (n = 1; n <= 6; n++)
            printf "%5d  %20.1f  %15.1f  %d\n", n, lostBy[n] / seeds, catches[n] / seeds, soon[n]
    }'
