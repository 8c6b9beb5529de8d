#!/usr/bin/env bash
# Measures the loudness of the game's mix as a player hears it, on a machine without a sound card:
#   tools/measure-loudness.sh [SECONDS]
# Runs the real window (Release build) twice, each time with the sound library writing its mix to
# a WAV file in real time (a configuration named by ALSOFT_CONF, for the game's process only):
# the menu as it starts, and a wave-mode battle played by the autopilot. Each is measured over
# SECONDS (30 by default), the menu from 2 s after its theme has faded in, the battle from its
# start. Prints, for each, the integrated RMS of both channels and the peak, in dBFS and as a
# fraction of full scale. Uses a virtual display when none is set. Needs bash, od and awk.
set -euo pipefail
cd "$(dirname "$0")/.."
root=$(pwd)
seconds=${1:-30}
case $seconds in ''|*[!0-9]*) echo "usage: $0 [SECONDS]" >&2; exit 2 ;; esac

scratch=$(mktemp -d /tmp/measure-loudness.XXXXXX)
xvfb=""
cleanup() {
  [ -n "$xvfb" ] && kill "$xvfb" 2>/dev/null || true
  rm -rf "$scratch"
}
trap cleanup EXIT

echo "building the game (Release)" >&2
dotnet build -c Release "$root/src/Barricade.Desktop" -m:4 -v q -nologo >/dev/null
exe=$root/src/Barricade.Desktop/bin/Release/net10.0/Barricade.Desktop.dll

if [ -z "${DISPLAY:-}" ]; then
  display=:$((100 + RANDOM % 800))
  Xvfb "$display" -screen 0 1920x1080x24 -nolisten tcp >/dev/null 2>&1 &
  xvfb=$!
  export DISPLAY=$display
  sleep 1
fi

# record NAME SKIP ARGS...: runs the game until its mix holds SKIP + SECONDS seconds after the
# device opened, then stops it; leaves the mix in $scratch/NAME.wav.
record() {
  local name=$1 skip=$2; shift 2
  local data=$scratch/$name-data wav=$scratch/$name.wav conf=$scratch/$name.conf
  mkdir -p "$data"
  # The two windows share the display and take the focus from each other: the battle plays on.
  printf '{"Version":1,"Display":{"PauseOnFocusLoss":false}}' >"$data/settings.json"
  printf '[general]\ndrivers = wave\n[wave]\nfile = %s\n' "$wav" >"$conf"
  ALSOFT_CONF=$conf dotnet "$exe" --data-dir "$data" "$@" >/dev/null 2>&1 &
  local game=$!
  # 48 kHz stereo 32-bit float: 384,000 bytes a second after the header.
  local want=$(( (skip + seconds + 1) * 384000 + 4096 ))
  while kill -0 "$game" 2>/dev/null && [ "$(stat -c %s "$wav" 2>/dev/null || echo 0)" -lt "$want" ]; do sleep 0.5; done
  kill "$game" 2>/dev/null || true
  wait "$game" 2>/dev/null || true
  if [ "$(stat -c %s "$wav" 2>/dev/null || echo 0)" -lt "$want" ]; then
    echo "$name: the game stopped before its mix was long enough" >&2
    exit 1
  fi
}

# measure NAME SKIP: the integrated RMS and the peak of SECONDS seconds from SKIP seconds.
measure() {
  local name=$1 skip=$2 wav=$scratch/$1.wav
  # The samples start after the "data" chunk's 8-byte header.
  local data
  data=$(grep -obUa 'data' "$wav" | head -1 | cut -d: -f1)
  od -An -v -t f4 -w4 -j $(( data + 8 + skip * 384000 )) -N $(( seconds * 384000 )) "$wav" |
    awk -v name="$name" -v seconds="$seconds" '
      { x = $1 + 0; sum += x * x; if (x < 0) x = -x; if (x > peak) peak = x; n++ }
      END {
        rms = sqrt(sum / n)
        printf "%-7s integrated RMS %6.1f dBFS, peak %6.1f dBFS (%.3f of full scale) over %d s\n",
          name, 20 * log(rms) / log(10), 20 * log(peak) / log(10), peak, seconds
      }'
}

echo "recording the menu and a battle, $seconds s each, in real time" >&2
record menu 3 &
menu=$!
record battle 1 --scene battle --mode Wave --bot autopilot &
battle=$!
wait "$menu"
wait "$battle"
measure menu 3
measure battle 1
