#!/usr/bin/env bash
# Start-up time of the packaged game against the floor (an empty window on the same framework,
# self-contained and ReadyToRun as the package is: packaging/startup-floor) and against the same
# game run as `dotnet Barricade.Desktop.dll`, side by side: the builds take turns, RUNS starts
# each (default 15), and each start reports the time from process start to its first drawn frame
# (the game's own "First frame drawn" log line, the floor's like it). Prints each build's median
# and its ratio to the floor's. Needs Xvfb; run from the repository root:
#
#   bash packaging/measure-startup.sh [RUNS]
#
# Builds go under artifacts/measure. Set ALSO_PLAIN=1 to add a self-contained build without
# ReadyToRun, to see what the ahead-of-time compilation itself brings.
set -euo pipefail
cd "$(dirname "$0")/.."
runs=${1:-15}
out=artifacts/measure
rm -rf "$out" && mkdir -p "$out"

bash tools/package.sh linux-x64 >/dev/null
version=$(dotnet msbuild src/Barricade.Desktop -getProperty:Version)
tar -xzf "artifacts/barricade-$version-linux-x64.tar.gz" -C "$out"
packaged="$out/barricade-$version-linux-x64/barricade"
dotnet build src/Barricade.Desktop -c Release --artifacts-path "$out/build" -v:quiet -nologo >/dev/null
dll=$(find "$out/build/bin/Barricade.Desktop" -name Barricade.Desktop.dll | head -1)
dotnet publish packaging/startup-floor -c Release -r linux-x64 --self-contained -p:PublishReadyToRun=true \
  --artifacts-path "$out/build" -o "$out/floor" -v:quiet -nologo >/dev/null
builds=(floor packaged framework)
if [ "${ALSO_PLAIN:-0}" = 1 ]; then
  dotnet publish src/Barricade.Desktop -c Release -r linux-x64 --self-contained --artifacts-path "$out/build" \
    -o "$out/plain" -p:PublishReadyToRun=false -v:quiet -nologo >/dev/null
  builds+=(plain)
fi

display=:$((90 + RANDOM % 100))
Xvfb "$display" -screen 0 1920x1080x24 -nolisten tcp >/dev/null 2>&1 &
xvfb=$!
trap 'kill $xvfb 2>/dev/null || true' EXIT
sleep 1

start() {
  local data="$out/data-$1"
  local command
  case $1 in
    floor) command=("$out/floor/StartupFloor") ;;
    packaged) command=("$packaged") ;;
    framework) command=(dotnet "$dll") ;;
    plain) command=("$out/plain/Barricade.Desktop") ;;
  esac
  DISPLAY=$display "${command[@]}" --screenshot "$out/shot.png" --frames 3 --data-dir "$data" |
    sed -n 's/.*First frame drawn \([0-9]*\) ms.*/\1/p'
}

for build in "${builds[@]}"; do start "$build" >/dev/null; done # warm the file cache and make the saves
for ((i = 0; i < runs; i++)); do
  for build in "${builds[@]}"; do start "$build" >>"$out/$build.ms"; done
done

median() { sort -n "$1" | awk '{ a[NR] = $1 } END { print (NR % 2) ? a[(NR + 1) / 2] : (a[NR / 2] + a[NR / 2 + 1]) / 2 }'; }
base=$(median "$out/floor.ms")
for build in "${builds[@]}"; do
  m=$(median "$out/$build.ms")
  awk -v b="$build" -v m="$m" -v base="$base" -v n="$(wc -l <"$out/$build.ms")" \
    'BEGIN { printf "%-10s median %5s ms over %s starts (ratio to the floor %.2f)\n", b, m, n, m / base }'
done
for build in "${builds[@]}"; do echo "$build: $(paste -sd' ' "$out/$build.ms")"; done
