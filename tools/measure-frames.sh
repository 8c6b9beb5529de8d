#!/usr/bin/env bash
# Measures the frames per second of an earlier commit against the working tree, side by side:
#   tools/measure-frames.sh REV FRAMES [RUNS] [-- GAME ARGUMENTS...]
# REV is built in a temporary worktree (removed afterwards); both sides run RUNS times (3 by
# default), alternating, each with --measure-frames FRAMES in a virtual display when none is set.
# The default game arguments are the 2,000-zombie battle at 1920x1080. Prints every run, the
# medians and the ratio of the working tree's median to REV's, then whether one screenshot run
# (fixed seed, fixed frames) gives the same picture on both sides (copied to $SHOTS_TO when set).
set -euo pipefail
cd "$(dirname "$0")/.."
root=$(pwd)

if [ $# -lt 2 ]; then
  echo "usage: $0 REV FRAMES [RUNS] [-- GAME ARGUMENTS...]" >&2
  exit 2
fi
rev=$1 frames=$2 runs=3
shift 2
if [ $# -gt 0 ] && [ "$1" != "--" ]; then runs=$1; shift; fi
if [ $# -gt 0 ] && [ "$1" = "--" ]; then shift; fi
game_args=("$@")
if [ ${#game_args[@]} -eq 0 ]; then
  game_args=(--scene battle --mode Classic --level 2 --crowd 2000 --window-size 1920x1080)
fi

scratch=$(mktemp -d /tmp/measure-frames.XXXXXX)
xvfb=""
cleanup() {
  [ -n "$xvfb" ] && kill "$xvfb" 2>/dev/null || true
  git -C "$root" worktree remove --force "$scratch/before" 2>/dev/null || true
  rm -rf "$scratch"
}
trap cleanup EXIT

echo "building $rev and the working tree (Release)" >&2
git worktree add --detach "$scratch/before" "$rev" >/dev/null 2>&1
dotnet build -c Release "$scratch/before/src/Barricade.Desktop" -m:4 -v q -nologo >/dev/null
dotnet build -c Release "$root/src/Barricade.Desktop" -m:4 -v q -nologo >/dev/null
before_exe=$scratch/before/src/Barricade.Desktop/bin/Release/net10.0/Barricade.Desktop.dll
after_exe=$root/src/Barricade.Desktop/bin/Release/net10.0/Barricade.Desktop.dll

if [ -z "${DISPLAY:-}" ]; then
  display=:$((100 + RANDOM % 800))
  Xvfb "$display" -screen 0 1920x1080x24 >/dev/null 2>&1 &
  xvfb=$!
  export DISPLAY=$display
  sleep 1
fi

# run EXE ARGS...: one run of a side in a new data folder; prints what the run printed last.
run() {
  local exe=$1; shift
  local data
  data=$(mktemp -d "$scratch/data.XXXXXX")
  dotnet "$exe" --data-dir "$data" "$@" 2>/dev/null | { grep '^{' || true; } | tail -1
  rm -rf "$data"
}

fps_of() { sed -n 's/.*"fps":\([0-9.]*\).*/\1/p'; }
median() { sort -g | awk '{ v[NR] = $1 } END { print (NR % 2) ? v[(NR + 1) / 2] : (v[NR / 2] + v[NR / 2 + 1]) / 2 }'; }

before_fps=() after_fps=()
for i in $(seq 1 "$runs"); do
  line=$(run "$before_exe" "${game_args[@]}" --measure-frames "$frames")
  echo "run $i before: $line"
  before_fps+=("$(echo "$line" | fps_of)")
  line=$(run "$after_exe" "${game_args[@]}" --measure-frames "$frames")
  echo "run $i after:  $line"
  after_fps+=("$(echo "$line" | fps_of)")
done
b=$(printf '%s\n' "${before_fps[@]}" | median)
a=$(printf '%s\n' "${after_fps[@]}" | median)
echo "median fps: before $b, after $a, ratio $(awk -v a="$a" -v b="$b" 'BEGIN { printf "%.2f", a / b }')"

run "$before_exe" "${game_args[@]}" --screenshot "$scratch/before.png" --frames 120 >/dev/null
run "$after_exe" "${game_args[@]}" --screenshot "$scratch/after.png" --frames 120 >/dev/null
if [ -n "${SHOTS_TO:-}" ]; then cp "$scratch/before.png" "$scratch/after.png" "$SHOTS_TO/"; fi
if cmp -s "$scratch/before.png" "$scratch/after.png"; then echo "screenshots: identical"; else echo "screenshots: differ"; fi
