#!/usr/bin/env bash
# Takes the screenshots under docs/screenshots, each at 1920x1080 and at 1280x720, in a virtual
# display when none is set. Screenshot runs step fixed frames with a fixed seed, so the same
# command gives the same picture.
set -euo pipefail
cd "$(dirname "$0")/.."
out=docs/screenshots
mkdir -p "$out"
dotnet build -c Release src/Barricade.Desktop -v q -nologo >/dev/null
exe=src/Barricade.Desktop/bin/Release/net10.0/Barricade.Desktop.dll

if [ -z "${DISPLAY:-}" ]; then
  Xvfb :93 -screen 0 1920x1080x24 >/dev/null 2>&1 &
  xvfb=$!
  trap 'kill $xvfb' EXIT
  export DISPLAY=:93
  sleep 1
fi

# shot NAME ARGS...: a new game each time, or a copy of the save in $FROM when it is set.
shot() {
  local name=$1; shift
  for size in 1920x1080 1280x720; do
    local data
    data=$(mktemp -d)
    if [ -n "${FROM:-}" ]; then cp "$FROM/Save.dat" "$data/"; cp "$FROM/stats.json" "$data/" 2>/dev/null || true; fi
    dotnet "$exe" --data-dir "$data" --window-size "$size" --screenshot "$out/$name-${size#*x}p.png" "$@" >/dev/null 2>&1
    rm -rf "$data"
    echo "$out/$name-${size#*x}p.png"
  done
}

# shot720 NAME ARGS...: one picture at 1280x720, named NAME.png, from a new game or a copy of the save in $FROM.
shot720() {
  local name=$1; shift
  local data
  data=$(mktemp -d)
  if [ -n "${FROM:-}" ]; then cp "$FROM/Save.dat" "$data/"; fi
  dotnet "$exe" --data-dir "$data" --window-size 1280x720 --screenshot "$out/$name.png" "$@" >/dev/null 2>&1
  rm -rf "$data"
  echo "$out/$name.png"
}

# A save that can afford chests: forty battles played by the autopilot through the real scenes.
rich=$(mktemp -d)
dotnet "$exe" soak --battles 40 --data-dir "$rich" >/dev/null

shot menu --frames 30
shot inventory --press InventoryButton,InventorySlot2 --frames 80
FROM=$rich shot chest-prize --press ChestsButton,ChestBasicButton,PurchaseConfirmButton --frames 80
# A chest the player can pay for asks first; so does the end panel's Menu while a level's prize is unpaid.
FROM=$rich shot720 chest-confirm --press ChestsButton,ChestBasicButton --frames 80
shot720 end-menu-confirm --scene battle --mode Classic --level 1 --bot autopilot --press EndMenuButton@1560 --frames 1600
shot classic1 --scene battle --mode Classic --level 2 --crowd 24 --frames 420
shot classic2 --scene battle --mode Classic --level 6 --crowd 24 --frames 900
shot classic3 --scene battle --mode Classic --level 7 --bot autopilot --frames 1500
shot wave --scene battle --mode Wave --crowd 30 --bot autopilot --frames 900
shot boss --scene battle --mode Wave --crowd 10 --frames 400
shot advert --scene battle --mode Classic --level 1 --bot autopilot --frames 1320
shot end-panel --scene battle --mode Classic --level 1 --bot autopilot --frames 1560
shot rewarded-advert --scene battle --mode Classic --level 1 --bot autopilot --press RewardedAdButton@1560 --frames 1620
# The whole loop: play from the menu, win, watch the rewarded advert, collect; the menu then shows
# level 2 and 1000 + 2 x 250 gold.
shot loop-after --bot autopilot --press ClassicPlayButton@30,RewardedAdButton@1600,ClaimButton@1950 --frames 2010
shot pause --scene battle --mode Wave --crowd 20 --press PauseButton@240 --frames 300
# The inventory with a locked weapon on show, a refused purchase's toast, the two confirmations,
# and the battle screen with the weapon in hand and the walls' health.
shot inventory-locked --press InventoryButton,InventorySlot1 --frames 80
shot toast --press ChestsButton,ChestRoyalButton --frames 70
shot leave-confirm --scene battle --mode Wave --crowd 20 --press PauseButton@240,PauseMenuButton@260 --frames 300
shot quit-confirm --press QuitButton --frames 60
shot battle-status --scene battle --mode Classic --level 2 --crowd 24 --frames 420
shot settings --press SettingsButton --frames 40
shot help --press HelpButton --frames 40
FROM=$rich shot statistics --press StatisticsButton --frames 40
# What the battle screen adds to the level's own line: the kill bar, the caption on the timer, the
# way to the safe zone (no walls card there), and the ammunition card once every slot is dry.
shot720 battle-classic1-progress --scene battle --mode Classic --level 2 --bot autopilot --frames 900
shot720 battle-classic2-survive --scene battle --mode Classic --level 6 --bot autopilot --frames 600
shot720 battle-classic3-direction --scene battle --mode Classic --level 7 --bot autopilot --frames 600
shot720 out-of-ammo --scene battle --mode Classic --level 7 --bot autopilot --frames 1500
# The first-battle coach: the first hint as the first zombie walks in.
shot coach --scene battle --mode Classic --level 1 --frames 200
# A golden replay watched in the window: level 6 with three weapons, under the replay's caption.
dotnet "$exe" replay play tests/Barricade.Tests/Replays/Golden/weapons-by-key.replay --window-size 1280x720 \
  --screenshot "$out/replay-play.png" --frames 1500 >/dev/null 2>&1
echo "$out/replay-play.png"
rm -rf "$rich"
