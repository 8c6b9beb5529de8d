#!/usr/bin/env bash
# Processor time the idle menu takes, an earlier commit against the working tree, side by side:
#   tools/measure-idle-cpu.sh REV [SECONDS] [RUNS]
# Both are Release builds (REV in a temporary worktree, removed afterwards), started in turn
# RUNS times (3 by default) on one virtual display at 640x360 under Mesa's software GL with one
# rasteriser thread; each run waits 5 s for the menu to settle, then reads the process's user and
# system time over SECONDS (10 by default). Prints each run's cores in use and the medians.
set -euo pipefail
cd "$(dirname "$0")/.."
root=$(pwd)
[ $# -ge 1 ] || { echo "usage: $0 REV [SECONDS] [RUNS]" >&2; exit 2; }
rev=$1 seconds=${2:-10} runs=${3:-3}

scratch=$(mktemp -d /tmp/measure-idle.XXXXXX)
xvfb=""
cleanup() {
  [ -n "$xvfb" ] && kill "$xvfb" 2>/dev/null || true
  git -C "$root" worktree remove --force "$scratch/before" 2>/dev/null || true
  rm -rf "$scratch"
}
trap cleanup EXIT

git worktree add --detach "$scratch/before" "$rev" >/dev/null 2>&1
for side in before after; do
  src=$root
  [ "$side" = before ] && src=$scratch/before
  dotnet build "$src/src/Barricade.Desktop" -c Release --artifacts-path "$scratch/build-$side" -v:quiet -nologo >/dev/null
done

display=:$((90 + RANDOM % 100))
Xvfb "$display" -screen 0 1920x1080x24 -nolisten tcp >/dev/null 2>&1 &
xvfb=$!
sleep 1

ticks=$(getconf CLK_TCK)
cores() {
  local dll
  dll=$(find "$scratch/build-$1/bin/Barricade.Desktop" -name Barricade.Desktop.dll | head -1)
  DISPLAY=$display LIBGL_ALWAYS_SOFTWARE=1 LP_NUM_THREADS=1 dotnet "$dll" --window-size 640x360 \
    --data-dir "$scratch/data-$1" >/dev/null 2>&1 &
  local pid=$!
  sleep 5
  local a b
  a=$(awk '{ print $14 + $15 }' "/proc/$pid/stat")
  sleep "$seconds"
  b=$(awk '{ print $14 + $15 }' "/proc/$pid/stat")
  kill "$pid"
  wait "$pid" 2>/dev/null || true
  awk -v a="$a" -v b="$b" -v t="$ticks" -v s="$seconds" 'BEGIN { printf "%.2f\n", (b - a) / t / s }'
}

for ((i = 0; i < runs; i++)); do
  for side in before after; do
    c=$(cores "$side")
    echo "$side run $((i + 1)): $c cores"
    echo "$c" >>"$scratch/$side.cores"
  done
done
median() { sort -n "$1" | awk '{ a[NR] = $1 } END { print (NR % 2) ? a[(NR + 1) / 2] : (a[NR / 2] + a[NR / 2 + 1]) / 2 }'; }
echo "median: before $(median "$scratch/before.cores") cores, after $(median "$scratch/after.cores") cores"
