#!/usr/bin/env bash
# Memory over a whole windowed run: the game plays a whole autoplayed run (seed 3 unless SEED= says
# otherwise) in a window under the current display (or xvfb-run when there is none), uncapped,
# and prints the most memory each scene held ("Memory by scene: …", each scene's peak taken once
# its start has let go of the scenes gone); bench/BareWindow draws its night frame beside it in
# the same round. Prints the whole run's peak against the bare window's, and each night's peak
# against the first night's, with the machine's load (uptime) before and after.
# Usage: bench/memory-run.sh [ROUNDS] (default 1)
set -euo pipefail
cd "$(dirname "$0")/.."
rounds=${1:-1}
seed=${SEED:-3}

dotnet build -c Release src/Desktop -v q -nologo >/dev/null
dotnet build -c Release bench/BareWindow -v q -nologo >/dev/null
home=$(mktemp -d)
trap 'rm -rf "$home"' EXIT
export LANTERN_CONFIG_DIR=$home LANTERN_DATA_DIR=$home

run() {
    if [ -n "${DISPLAY:-}" ]; then "$@" 2>/dev/null
    else xvfb-run -a -s "-screen 0 1920x1920x24" "$@" 2>/dev/null; fi
}

for round in $(seq 1 "$rounds"); do
    echo "round $round (load $(uptime | sed 's/.*load average: //'))"
    bare=$(run dotnet bench/BareWindow/bin/Release/net10.0/BareWindow.dll --uncapped --frames 1200 | sed -nE 's/.*peak memory ([0-9]+) MiB.*/\1/p')
    out=$(run dotnet src/Desktop/bin/Release/net10.0/LanternNight.dll --mute --autoplay --seed "$seed" --uncapped)
    peak=$(sed -nE 's/.*Frames:.*peak memory ([0-9]+) MiB.*/\1/p' <<< "$out")
    scenes=$(sed -nE 's/.*Memory by scene: (.*) MiB/\1/p' <<< "$out")
    [ -n "$bare" ] && [ -n "$peak" ] && [ -n "$scenes" ] || { echo "no figures from the run" >&2; exit 1; }
    echo "  by scene (MiB): $scenes"
    awk -v bare="$bare" -v peak="$peak" -v scenes="$scenes" 'BEGIN {
        printf "  whole run %d MiB, bare window %d MiB: %.2f\n", peak, bare, peak / bare;
        n = split(scenes, parts, ", ");
        for (i = 1; i <= n; i++) {
            split(parts[i], field, " ");
            if (field[1] != "NightLevel") continue;
            night++; if (night == 1) first = field[2];
            line = line sprintf(" %d (%.2f)", field[2], field[2] / first);
        }
        print "  nights, against the first:" line;
    }'
    echo "  load after: $(uptime | sed 's/.*load average: //')"
done
