#!/usr/bin/env bash
# Builds the game as a self-contained package for one system, one that players can unpack and
# start with no .NET installed:
#
#   bash tools/package.sh linux-x64|win-x64|osx-arm64|osx-x64
#
# writes artifacts/barricade-VERSION-RID.tar.gz (.zip for Windows). The version is the one in
# Directory.Build.props. Ahead-of-time compiled (ReadyToRun) for a quicker start; not trimmed,
# since the frame library looks types up by reflection. Builds go under artifacts/ only, so a
# developer's own bin/ and obj/ folders are left as they are.
set -euo pipefail

rid=${1:-}
case "$rid" in
  linux-x64 | win-x64 | osx-arm64 | osx-x64) ;;
  *) echo "usage: bash tools/package.sh linux-x64|win-x64|osx-arm64|osx-x64" >&2; exit 2 ;;
esac

cd "$(dirname "$0")/.."
root=$PWD

# One package build at a time: every build runs the art generator and the game built for this
# machine out of the same artifacts/build folder, and two of those builds at once break each
# other ("The build failed"). The test run asks for several packages at once.
mkdir -p "$root/artifacts"
if command -v flock >/dev/null; then
  exec 9>"$root/artifacts/.package-build.lock"
  flock 9
fi
version=$(dotnet msbuild src/Barricade.Desktop -getProperty:Version)
name="barricade-$version-$rid"
work="$root/artifacts/package/$rid"
icons="$root/artifacts/package/icons"
stage="$work/$name"
rm -rf "$work"
mkdir -p "$stage"

# The icon in every size and container, drawn by the art generator.
dotnet run --project tools/Barricade.ArtGen -c Release --artifacts-path "$root/artifacts/build" -- --icons "$icons" >/dev/null

publish=(dotnet publish src/Barricade.Desktop -c Release -r "$rid" --self-contained
  --artifacts-path "$root/artifacts/build" -o "$work/publish"
  -p:PublishReadyToRun=true -p:PublishReadyToRunComposite=true -p:DebugType=none -p:GenerateDocumentationFile=false
  -p:SatelliteResourceLanguages=en -v:quiet -nologo)
# Windows: the executable carries the icon (the project makes it a windowed program).
[ "$rid" = win-x64 ] && publish+=("-p:BarricadeWindowsIcon=$icons/barricade.ico")
"${publish[@]}"

# The sprites' atlas, packed now so the game need not pack it at every start (the game checks
# that the file was packed from these very pictures by this very version, and packs them
# itself otherwise). Packed by the game built for this machine: the file is the same for all.
dotnet run --project src/Barricade.Desktop -c Release --artifacts-path "$root/artifacts/build" -v:quiet -- \
  pack-atlas --sprites "$work/publish/assets/sprites" --out "$work/publish/assets/atlas.packed" >/dev/null

exe=barricade
[ "$rid" = win-x64 ] && exe=barricade.exe
# The launcher finds the game's code by the name built into it, so it can be renamed freely.
mv "$work/publish/Barricade.Desktop${exe#barricade}" "$work/publish/$exe"

sed "s/@VERSION@/$version/g" packaging/README.txt > "$stage/README.txt"
cp assets/fonts/LICENSE-DejaVu.txt "$stage/"

case "$rid" in
  linux-*)
    cp -a "$work/publish/." "$stage/"
    cp packaging/barricade.desktop "$stage/"
    install -m 755 packaging/add-to-menu.sh "$stage/add-to-menu.sh"
    mkdir -p "$stage/icons"
    cp "$icons"/barricade-*.png "$stage/icons/"
    cp "$icons/barricade-256.png" "$stage/barricade.png"
    ;;
  win-*)
    cp -a "$work/publish/." "$stage/"
    ;;
  osx-*)
    # The publish step signs the launcher ad hoc (arm64 needs a signature to run at all);
    # renaming the file keeps that signature valid.
    app="$stage/Barricade.app/Contents"
    mkdir -p "$app/MacOS" "$app/Resources"
    cp -a "$work/publish/." "$app/MacOS/"
    cp "$icons/barricade.icns" "$app/Resources/"
    sed "s/@VERSION@/$version/g" packaging/Info.plist > "$app/Info.plist"
    printf 'APPL????' > "$app/PkgInfo"
    ;;
esac

archive="$root/artifacts/$name"
stamp=$(git log -1 --format=%ct 2>/dev/null || date +%s)
if [ "$rid" = win-x64 ]; then
  rm -f "$archive.zip"
  (cd "$work" && find "$name" -exec touch -d "@$stamp" {} + && zip -qrX "$archive.zip" "$name")
  echo "$archive.zip"
else
  tar -C "$work" --sort=name --mtime="@$stamp" --owner=0 --group=0 --numeric-owner -czf "$archive.tar.gz" "$name"
  echo "$archive.tar.gz"
fi
