#!/usr/bin/env bash
# How many times faster than real time a whole autoplayed run goes headless: the game as players
# get it (published for this machine, self-contained, compiled ahead) and as `dotnet build` makes
# it, one after the other in rounds, each run timed from process start to exit and its summary
# line's simulated seconds divided by that. Prints the machine's load (uptime) with every round.
# Usage: bench/headless-bench.sh [ROUNDS] (default 5); SEED= (default 3).
set -euo pipefail
cd "$(dirname "$0")/.."
rounds=${1:-5}
seed=${SEED:-3}
published=$(mktemp -d)
trap 'rm -rf "$published"' EXIT

dotnet build -c Release src/Desktop -v q -nologo >/dev/null
dotnet publish src/Desktop -c Release -r linux-x64 --self-contained -p:PublishSingleFile=true -p:DebugType=none \
    -o "$published" -v q -nologo >/dev/null

# One run: wall milliseconds and simulated seconds.
run() {
    local start end line
    start=$(date +%s%N)
    line=$("$@" --headless --autoplay --seed "$seed" 2>/dev/null | grep '^autoplay seed')
    end=$(date +%s%N)
    echo "$(( (end - start) / 1000000 )) $(sed -E 's/.* ([0-9.]+) s simulated.*/\1/' <<< "$line")"
}

results=$(mktemp)
for round in $(seq 1 "$rounds"); do
    load=$(uptime | sed 's/.*load average: //')
    p=$(run "$published/LanternNight")
    d=$(run dotnet src/Desktop/bin/Release/net10.0/LanternNight.dll)
    echo "p $p" >> "$results"; echo "d $d" >> "$results"
    echo "round $round (load $load): published [$p] dotnet build [$d] (wall ms, simulated s)"
done
awk '{ ratio = $3 * 1000 / $2; n[$1]++; sum[$1] += ratio; if (!($1 in best) || ratio > best[$1]) best[$1] = ratio; sim[$1] = $3 }
END {
    printf "\n%-32s %10s %14s %14s\n", "whole run, seed simulated s", "", "mean x real", "best x real";
    printf "%-32s %10.1f %14.0f %14.0f\n", "published (ReadyToRun)", sim["p"], sum["p"] / n["p"], best["p"];
    printf "%-32s %10.1f %14.0f %14.0f\n", "dotnet build -c Release", sim["d"], sum["d"] / n["d"], best["d"];
}' "$results"
rm -f "$results"
echo "load now: $(uptime | sed 's/.*load average: //')"
