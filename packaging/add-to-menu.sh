#!/bin/sh
# Lists Barricade in this user's applications menu: the menu entry points at this folder, and
# the icon goes where desktops look for icons. Run it again after moving the folder.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
data=${XDG_DATA_HOME:-$HOME/.local/share}
mkdir -p "$data/applications"
for size in 16 24 32 48 64 128 256 512; do
  mkdir -p "$data/icons/hicolor/${size}x${size}/apps"
  cp "$here/icons/barricade-$size.png" "$data/icons/hicolor/${size}x${size}/apps/barricade.png"
done
sed -e "s|^Exec=.*|Exec=\"$here/barricade\"|" -e "s|^Icon=.*|Icon=barricade|" \
  "$here/barricade.desktop" > "$data/applications/barricade.desktop"
echo "Barricade is in the applications menu (the entry is $data/applications/barricade.desktop)."
