#!/usr/bin/env bash
# The night's picture (level 5, seed 1) against bench/BareWindow, the plainest program that draws
# the same frame, and against a plain window of 137 sprites and a line of text, run one after the
# other in rounds under the current display (or xvfb-run when there is none), so each round's
# runs share the machine's load. Each round runs all three uncapped (vsync and fixed step off),
# then the night and the bare window at the 60 fps cap at each window size, and reads the
# "Frames:" and "Frame gaps:" lines each window prints when it quits. The game uses its own default fonts, as a
# player's copy does; the machine's load (uptime) is printed with every round.
# Usage: bench/draw-bench.sh [ROUNDS] (default 3); SIZES="540x960 1080x1920 1920x1080 full" to
# choose the capped window sizes (a wider than tall size plays the night in landscape; "full" is
# the game in full screen on a 1920 x 1080 display with a window manager, against the bare window
# filling that display); BASELINE=DIR, a checkout of another version, adds its game to every round
# and its figures beside the game's.
set -euo pipefail
cd "$(dirname "$0")/.."
rounds=${1:-3}
sizes=(${SIZES:-540x960 1080x1920 1920x1080 full})
uncapped_frames=1200
capped_frames=600

dotnet build -c Release src/Desktop -v q -nologo >/dev/null
dotnet build -c Release bench/BareWindow -v q -nologo >/dev/null
baseline=${BASELINE:-}
[ -z "$baseline" ] || dotnet build -c Release "$baseline/src/Desktop" -v q -nologo >/dev/null

# The game's settings and saved run in a folder of their own, where the window size is set.
home=$(mktemp -d)
trap 'rm -rf "$home"' EXIT
export LANTERN_CONFIG_DIR=$home LANTERN_DATA_DIR=$home
game=(--mute --scene NightLevel --level 5 --seed 1)
bare=(dotnet bench/BareWindow/bin/Release/net10.0/BareWindow.dll)

# A window's "Frames:" and "Frame gaps:" lines, as one. With DESKTOP set (the full-screen round) it plays on a display of
# that size with a window manager, as on a desktop.
run() {
    local line
    if [ -n "${DISPLAY:-}" ]; then line=$("$@" 2>/dev/null | lines || true)
    elif [ -n "${DESKTOP:-}" ]; then
        line=$(xvfb-run -a -s "-screen 0 ${DESKTOP}x24" sh -c 'openbox >/dev/null 2>&1 & sleep 0.5; exec "$@"' sh "$@" 2>/dev/null |
            lines || true)
    else line=$(xvfb-run -a -s "-screen 0 1920x1920x24" "$@" 2>/dev/null | lines || true); fi
    [ -n "$line" ] || { echo "no figures from: $*" >&2; exit 1; }
    echo "$line"
}

lines() { grep -oE 'Frames: .*|Frame gaps: .*' | tr '\n' ' '; }

game_at() {
    local size=$1; shift
    game_of src/Desktop "$size" "$@"
}

# A game version by its desktop project folder: the size its settings last saw, and a landscape
# size plays the landscape layout; "full" plays full screen.
game_of() {
    local project=$1 size=$2; shift 2
    if [ "$size" = full ]; then
        printf '{ "fullScreen": true }\n' > "$home/settings.json"
        DESKTOP=1920x1080 run dotnet "$project/bin/Release/net10.0/LanternNight.dll" "${game[@]}" --landscape "$@"
        return
    fi
    local width=${size%x*} height=${size#*x} layout=()
    [ "$width" -gt "$height" ] && layout=(--landscape)
    printf '{ "window": { "x": 0, "y": 0, "width": %s, "height": %s } }\n' "$width" "$height" > "$home/settings.json"
    run dotnet "$project/bin/Release/net10.0/LanternNight.dll" "${game[@]}" "${layout[@]}" "$@"
}

# The baseline's figures, or the game's own again when there is none, so the columns line up.
base_at() {
    if [ -n "$baseline" ]; then game_of "$baseline/src/Desktop" "$@"; else echo "0 0 0 0 0 0"; fi
}

bare_at() {
    local size=$1; shift
    if [ "$size" = full ]; then DESKTOP=1920x1080 run "${bare[@]}" --size 1920x1080 --landscape "$@"; return; fi
    local layout=()
    [ "${size%x*}" -gt "${size#*x}" ] && layout=(--landscape)
    run "${bare[@]}" --size "$size" "${layout[@]}" "$@"
}

# Fields of a window's lines: updates drawn first_ms fps cpu_ms peak_mib late dropped (frames over
# 20 and 33.4 ms after the one before; 0 from a version that does not count them).
fields() {
    sed -E 's/Frames: ([0-9]+) updates, ([0-9]+) drawn; first frame ([0-9]+) ms.*; ([0-9.]+) fps and ([0-9.]+) ms CPU.*peak memory ([0-9]+) MiB/\1 \2 \3 \4 \5 \6/;
        s/ *Frame gaps: ([0-9]+) of [0-9]+ over [0-9.]+ ms, ([0-9]+) over .*/ \1 \2/' | awk '{ while (NF < 8) $(NF + 1) = 0; print }'
}

results=$(mktemp)
for round in $(seq 1 "$rounds"); do
    load=$(uptime | sed 's/.*load average: //')
    plain=$(bare_at 540x960 --plain --uncapped --frames $uncapped_frames | fields)
    g_fast=$(game_at 540x960 --uncapped --frames $uncapped_frames | fields)
    b_fast=$(bare_at 540x960 --uncapped --frames $uncapped_frames | fields)
    o_fast=$(base_at 540x960 --uncapped --frames $uncapped_frames | fields)
    echo "fast $g_fast $b_fast $plain $o_fast" >> "$results"
    echo "round $round (load $load): uncapped game [$g_fast] bare [$b_fast] plain [$plain]${baseline:+ baseline [$o_fast]}"
    for size in "${sizes[@]}"; do
        g_cap=$(game_at "$size" --frames $capped_frames | fields)
        b_cap=$(bare_at "$size" --frames $capped_frames | fields)
        o_cap=$(base_at "$size" --frames $capped_frames | fields)
        echo "cap $size $g_cap $b_cap $o_cap" >> "$results"
        echo "    at the cap $size: game [$g_cap] bare [$b_cap]${baseline:+ baseline [$o_cap]}"
    done
done
echo "(fields: updates drawn first_ms fps cpu_ms peak_mib late dropped); load now: $(uptime | sed 's/.*load average: //')"

awk -v rounds="$rounds" -v baseline="$baseline" '
$1 == "fast" {
    gfps += $5; bfps += $13; pfps += $21; ofps += $29;
    gfirst += $4; bfirst += $12; ofirst += $28;
    gpeak = ($7 > gpeak ? $7 : gpeak); bpeak = ($15 > bpeak ? $15 : bpeak); opeak = ($31 > opeak ? $31 : opeak);
}
$1 == "cap" {
    size = $2; order[size] = 1;
    cfps[size] += $6; ccpu[size] += $7; bcfps[size] += $14; bccpu[size] += $15; ocfps[size] += $22; occpu[size] += $23;
    if (!(size in cmin) || $6 < cmin[size]) cmin[size] = $6;
    if (!(size in bmin) || $14 < bmin[size]) bmin[size] = $14;
    cdrawn[size] += $4; cupd[size] += $3;
    if (!(size in omin) || $22 < omin[size]) omin[size] = $22;
    clate[size] += $9; cdrop[size] += $10; blate[size] += $17; bdrop[size] += $18; ctimed[size] += $4 - 60; btimed[size] += $12 - 60;
    olate[size] += $25; odrop[size] += $26; otimed[size] += $20 - 60;
}
END {
    n = rounds;
    printf "\n%-46s %10s %12s %7s\n", "mean of " n " rounds", "game", "bare window", "ratio";
    printf "%-46s %10.1f %12.1f %7.2f\n", "uncapped frames per second", gfps/n, bfps/n, gfps/bfps;
    printf "%-46s %10.1f %12.1f %7.2f\n", "  against 137 sprites and a line of text", gfps/n, pfps/n, gfps/pfps;
    printf "%-46s %10.0f %12.0f %7.2f\n", "process start to first frame shown (ms)", gfirst/n, bfirst/n, gfirst/bfirst;
    printf "%-46s %10.0f %12.0f %7.2f\n", "peak resident memory, uncapped (MiB)", gpeak, bpeak, gpeak/bpeak;
    for (size in order) {
        printf "%-46s %10.2f %12.2f %7.2f\n", "CPU ms per frame at the cap, " size, ccpu[size]/n, bccpu[size]/n, ccpu[size]/bccpu[size];
        printf "%-46s %10.1f %12.1f %7s\n", "  frames per second there", cfps[size]/n, bcfps[size]/n, "";
        printf "%-46s %10.1f %12.1f %7s\n", "  lowest round", cmin[size], bmin[size], "";
        printf "%-46s %14s %14s\n", "  frames late: over 20 / over 33.4 ms", clate[size] "/" cdrop[size] " of " ctimed[size], blate[size] "/" bdrop[size] " of " btimed[size];
        printf "%-46s %10s\n", "  frames drawn / updates run", cdrawn[size] "/" cupd[size];
    }
    if (baseline != "") {
        printf "\n%-46s %10s %12s %7s\n", "against the baseline (" baseline ")", "game", "baseline", "ratio";
        printf "%-46s %10.1f %12.1f %7.2f\n", "uncapped frames per second", gfps/n, ofps/n, gfps/ofps;
        printf "%-46s %10.0f %12.0f %7.2f\n", "process start to first frame shown (ms)", gfirst/n, ofirst/n, gfirst/ofirst;
        printf "%-46s %10.0f %12.0f %7.2f\n", "peak resident memory, uncapped (MiB)", gpeak, opeak, gpeak/opeak;
        for (size in order) {
            printf "%-46s %10.2f %12.2f %7.2f\n", "CPU ms per frame at the cap, " size, ccpu[size]/n, occpu[size]/n, ccpu[size]/occpu[size];
            printf "%-46s %10.1f %12.1f\n", "  frames per second there", cfps[size]/n, ocfps[size]/n;
            printf "%-46s %10.1f %12.1f\n", "  lowest round", cmin[size], omin[size];
            printf "%-46s %14s %14s\n", "  frames late: over 20 / over 33.4 ms", clate[size] "/" cdrop[size] " of " ctimed[size], olate[size] "/" odrop[size] " of " otimed[size];
        }
    }
}' "$results"
rm -f "$results"
