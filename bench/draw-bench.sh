#!/usr/bin/env bash
# The night's picture against bench/BareWindow drawing the same content, run in pairs, one after
# the other, under the current display (or xvfb-run when there is none). Each round runs both
# uncapped (vsync and fixed step off) and at the 60 fps cap, and reads the "Frames:" line each
# window prints when it quits. Both are given the same fonts, so neither pays for a larger face.
# Usage: bench/draw-bench.sh [ROUNDS] (default 3)
set -euo pipefail
cd "$(dirname "$0")/.."
rounds=${1:-3}
uncapped_frames=1200
capped_frames=600

dotnet build -c Release src/Desktop -v q -nologo >/dev/null
dotnet build -c Release bench/BareWindow -v q -nologo >/dev/null

fonts=(--font /usr/share/fonts/truetype/dejavu/DejaVuSans.ttf --font /usr/share/fonts/truetype/droid/DroidSansFallbackFull.ttf)
game=(dotnet src/Desktop/bin/Release/net10.0/LanternNight.dll --mute --scene NightLevel --level 5 --seed 1 "${fonts[@]}")
bare=(dotnet bench/BareWindow/bin/Release/net10.0/BareWindow.dll "${fonts[@]}")

run() {
    local line
    if [ -n "${DISPLAY:-}" ]; then line=$("$@" 2>/dev/null | grep -o 'Frames: .*' || true)
    else line=$(xvfb-run -a -s "-screen 0 1280x1024x24" "$@" 2>/dev/null | grep -o 'Frames: .*' || true); fi
    [ -n "$line" ] || { echo "no figures from: $*" >&2; exit 1; }
    echo "$line"
}

# Fields of a "Frames:" line: updates drawn first_ms fps cpu_ms peak_mib
fields() { sed -E 's/Frames: ([0-9]+) updates, ([0-9]+) drawn; first frame ([0-9]+) ms.*; ([0-9.]+) fps and ([0-9.]+) ms CPU.*peak memory ([0-9]+) MiB/\1 \2 \3 \4 \5 \6/'; }

results=$(mktemp)
for round in $(seq 1 "$rounds"); do
    plain=$(run "${bare[@]}" --plain --uncapped --frames $uncapped_frames | fields)
    g_fast=$(run "${game[@]}" --uncapped --frames $uncapped_frames | fields)
    b_fast=$(run "${bare[@]}" --uncapped --frames $uncapped_frames | fields)
    g_cap=$(run "${game[@]}" --frames $capped_frames | fields)
    b_cap=$(run "${bare[@]}" --frames $capped_frames | fields)
    echo "$g_fast $b_fast $g_cap $b_cap $plain" >> "$results"
    echo "round $round: game uncapped [$g_fast] bare [$b_fast]; capped game [$g_cap] bare [$b_cap]; plain [$plain]" \
        "(updates drawn first_ms fps cpu_ms peak_mib)"
done

awk -v rounds="$rounds" '
{
    gfps += $4; bfps += $10; gcpu += $17; bcpu += $23;
    gfirst += ($3 + $15) / 2; bfirst += ($9 + $21) / 2;
    gpeak = ($6 > gpeak ? $6 : gpeak); bpeak = ($12 > bpeak ? $12 : bpeak);
    gupd += $13; gdrawn += $14; pfps += $28;
}
END {
    n = rounds;
    printf "\n%-44s %10s %12s %7s\n", "mean of " n " rounds", "game", "bare window", "ratio";
    printf "%-44s %10.1f %12.1f %7.2f\n", "uncapped frames per second", gfps/n, bfps/n, gfps/bfps;
    printf "%-44s %10.1f %12.1f %7.2f\n", "  against 137 sprites and a line of text", gfps/n, pfps/n, gfps/pfps;
    printf "%-44s %10.2f %12.2f %7.2f\n", "CPU ms per frame at the 60 fps cap", gcpu/n, bcpu/n, gcpu/bcpu;
    printf "%-44s %10.0f %12.0f %7.2f\n", "process start to first frame shown (ms)", gfirst/n, bfirst/n, gfirst/bfirst;
    printf "%-44s %10.0f %12.0f %7.2f\n", "peak resident memory (MiB)", gpeak, bpeak, gpeak/bpeak;
    printf "%-44s %10s\n", "frames drawn at the cap / updates run", gdrawn "/" gupd;
}' "$results"
rm -f "$results"
