#!/bin/sh
# The window against the bare raylib program, run in turns under the same virtual display, several times each, in
# every state a player's machine can be in: a cold shader cache (a fresh MESA_SHADER_CACHE_DIR for each run, as at a
# very first launch) and a warm one, an idle machine and one loaded to its core count (busy loops this script starts
# and stops itself). Prints, per state, the median of each figure for the game (native, as players run it) and the
# bare program, with their ratio.
# Usage: bench/side-by-side.sh [SIZE] [FRAMES] [RUNS] [SCENE]
# (run from the repository root after `dotnet build Tavun.slnx -c Release`; it publishes the two native programs).
# Environment: TAVUN_XVFB_DISPLAY=N uses that display number (default: the first free one);
# TAVUN_LOADS="idle loaded" and TAVUN_CACHES="cold warm" pick the states; TAVUN_JIT=1 adds the game under the JIT.
# Under `taskset -c CORES` everything it starts, the busy loops included, keeps to those cores (one loop each), so a
# shared machine's other work stays out of the figures.
set -eu
size=${1:-540x960}
frames=${2:-1500}
runs=${3:-5}
scene=${4:-2_Flamingo}
loads=${TAVUN_LOADS:-idle loaded}
caches=${TAVUN_CACHES:-cold warm}
out=$(mktemp -d)
busy=""

stop_load() {
    for p in $busy; do
        kill "$p" 2>/dev/null || true
    done
    busy=""
}

trap 'stop_load; rm -rf "$out"' EXIT INT TERM

dotnet publish src/Tavun.Desktop -c Release -o "$out/pub-native" >/dev/null
dotnet publish bench/Tavun.Bare -c Release -o "$out/pub-bare" >/dev/null
game=$out/pub-native/Tavun
jit=src/Tavun.Desktop/bin/Release/net10.0/Tavun.dll
bare=$out/pub-bare/Tavun.Bare
w=${size%x*}
h=${size#*x}
screen="-screen 0 $((w + 64))x$((h + 64))x24"
cores=$(nproc)
if [ -n "${TAVUN_XVFB_DISPLAY:-}" ]; then
    display="-n $TAVUN_XVFB_DISPLAY"
else
    display="-a"
fi

whos="game bare"
[ "${TAVUN_JIT:-0}" = 1 ] && whos="game jit bare"

# One program once: $1 who, $2 output file, $3 shader cache folder, $4 data folder.
run_one() {
    case $1 in
        game) set -- "$2" "$3" "$game" --scene "$scene" --bot --seed 1 --frames "$frames" --stats --size "$size" --data-dir "$4" ;;
        jit) set -- "$2" "$3" dotnet "$jit" --scene "$scene" --bot --seed 1 --frames "$frames" --stats --size "$size" --data-dir "$4" ;;
        bare) set -- "$2" "$3" "$bare" --size "$size" --frames "$frames" ;;
    esac
    # (sh has no local variables: these names are this function's own)
    run_out=$1
    run_shaders=$2
    shift 2
    # A fixed display is free again only once the last run's server has gone; one try more if it was not yet.
    for run_try in 1 2; do
        if [ -n "${TAVUN_XVFB_DISPLAY:-}" ]; then
            run_wait=0
            while [ -e "/tmp/.X$TAVUN_XVFB_DISPLAY-lock" ] && [ "$run_wait" -lt 20 ]; do
                sleep 0.5
                run_wait=$((run_wait + 1))
            done
        fi
        # shellcheck disable=SC2086
        if MESA_SHADER_CACHE_DIR=$run_shaders xvfb-run $display -s "$screen" "$@" >"$run_out" 2>"$run_out.err"; then
            return 0
        fi
        grep -q "Xvfb failed to start" "$run_out.err" || break
    done
    echo "failed=1" >>"$run_out"
}

median() {
    sed -n "s/^$2=//p" "$out/$1".* 2>/dev/null | sort -n | awk '{v[NR]=$1} END {if (NR) print v[int((NR+1)/2)]}'
}

row() {
    label=$1
    key=$2
    g=$(median "$state.game" "$key")
    b=$(median "$state.bare" "$key")
    line=$(printf '  %-34s game %8s' "$label" "${g:--}")
    if [ "${TAVUN_JIT:-0}" = 1 ]; then
        j=$(median "$state.jit" "$key")
        line=$(printf '%s   jit %8s' "$line" "${j:--}")
    fi
    if [ -n "$b" ] && [ -n "$g" ]; then
        ratio=$(awk -v g="$g" -v b="$b" 'BEGIN {if (b > 0) printf "%.2fx", g / b; else print "-"}')
        line=$(printf '%s   bare %8s   ratio %s' "$line" "$b" "$ratio")
    fi
    echo "$line"
}

echo "machine: $cores cores; $size, $frames frames, $runs runs each, scene $scene"
for load in $loads; do
    if [ "$load" = loaded ]; then
        i=0
        while [ "$i" -lt "$cores" ]; do
            sh -c 'while :; do :; done' &
            busy="$busy $!"
            i=$((i + 1))
        done
        sleep 5
    fi

    for cache in $caches; do
        state=$load-$cache
        if [ "$cache" = warm ]; then
            # One run of each, not counted, fills the shared cache.
            for who in $whos; do
                run_one "$who" "$out/fill" "$out/mesa-warm" "$out/data-fill-$who"
            done
        fi

        before=$(cut -d' ' -f1-3 /proc/loadavg)
        i=0
        while [ "$i" -lt "$runs" ]; do
            for who in $whos; do
                shaders=$out/mesa-warm
                [ "$cache" = cold ] && shaders=$out/mesa-$state-$who-$i
                run_one "$who" "$out/$state.$who.$i" "$shaders" "$out/data-$state-$who-$i"
            done
            i=$((i + 1))
        done

        echo "$load machine, $cache shader cache (load average before $before, after $(cut -d' ' -f1-3 /proc/loadavg)):"
        row "start-up ms (to first frame)" startup_ms
        row "longest frame after the first ms" longest_frame_ms
        row "longest load frame ms" longest_load_frame_ms
        row "p99 ms" p99_ms
        row "mean ms" mean_ms
        row "fps" fps
        row "peak memory MB" peak_rss_mb
        failed=$(cat "$out/$state".* | grep -c '^failed=' || true)
        [ "$failed" -gt 0 ] && tail -n 3 "$out/$state".*.err >&2
        [ "$failed" -gt 0 ] && echo "  ($failed runs failed)"
    done

    stop_load
done
