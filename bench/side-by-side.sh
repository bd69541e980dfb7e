#!/bin/sh
# The window against the bare raylib program, run in turns under the same virtual display, several times each;
# prints the median of every figure: the game as players run it (native), the same under the JIT (as the tests run
# it), and the bare program (native). Usage: bench/side-by-side.sh [SIZE] [FRAMES] [RUNS] [SCENE]
# (run from the repository root after `dotnet build Tavun.slnx -c Release`; it publishes the two native programs).
set -eu
size=${1:-540x960}
frames=${2:-1500}
runs=${3:-5}
scene=${4:-2_Flamingo}
out=$(mktemp -d)
dotnet publish src/Tavun.Desktop -c Release -o "$out/pub-native" >/dev/null
dotnet publish bench/Tavun.Bare -c Release -o "$out/pub-bare" >/dev/null
game=$out/pub-native/Tavun
jit=src/Tavun.Desktop/bin/Release/net10.0/Tavun.dll
bare=$out/pub-bare/Tavun.Bare
w=${size%x*}
h=${size#*x}
screen="-screen 0 $((w + 64))x$((h + 64))x24"
echo "machine: $(nproc) cores, load $(cut -d' ' -f1-3 /proc/loadavg)"
i=0
while [ "$i" -lt "$runs" ]; do
    xvfb-run -a -s "$screen" "$game" --scene "$scene" --bot --seed 1 --frames "$frames" --stats --size "$size" \
        --data-dir "$out/data$i" >"$out/game$i" 2>/dev/null
    xvfb-run -a -s "$screen" dotnet "$jit" --scene "$scene" --bot --seed 1 --frames "$frames" --stats --size "$size" \
        --data-dir "$out/data-jit$i" >"$out/jit$i" 2>/dev/null
    xvfb-run -a -s "$screen" "$bare" --size "$size" --frames "$frames" >"$out/bare$i" 2>/dev/null
    i=$((i + 1))
done
for who in game jit bare; do
    printf '%s:' "$who"
    for key in mean_ms p99_ms fps longest_frame_ms startup_ms longest_load_frame_ms peak_rss_mb; do
        med=$(cat "$out/$who"* | sed -n "s/^$key=//p" | sort -n | awk '{v[NR]=$1} END {if (NR) print v[int((NR+1)/2)]}')
        [ -n "$med" ] && printf ' %s=%s' "$key" "$med"
    done
    echo
done
echo "load after: $(cut -d' ' -f1-3 /proc/loadavg)"
rm -rf "$out"
