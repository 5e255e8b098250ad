#!/usr/bin/env bash
# Builds the release of one target and packs it the way its desktop expects, under out/release/:
#   linux-x64            Brumvale-VERSION-linux-x64.tar.gz  (bin/, share/applications, share/icons, share/metainfo)
#   win-x64              Brumvale-VERSION-win-x64.zip       (Brumvale.exe: a window program with its icon and version)
#   osx-x64, osx-arm64   Brumvale-VERSION-osx-*.zip         (Brumvale.app)
# usage: release/package.sh RID   (each target's own script calls this)
set -euo pipefail
cd "$(dirname "$0")/.."
rid=${1:?usage: release/package.sh linux-x64|win-x64|osx-x64|osx-arm64}
case "$rid" in linux-x64|win-x64|osx-x64|osx-arm64) ;; *) echo "unknown target $rid" >&2; exit 2 ;; esac

export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
id=org.brumvale.Brumvale
version=$(dotnet msbuild src/Brumvale/Brumvale.csproj -getProperty:Version)
out=out/release
icons=$out/icons
stage=$out/stage-$rid
rm -rf "$stage"
mkdir -p "$stage"

dotnet run --project release/Brumvale.Icons -c Release -v q -- "$icons" >/dev/null
publish=(dotnet publish src/Brumvale -c Release -r "$rid" -v q -nologo)

fill() { sed -e "s/@VERSION@/$version/g" -e "s/@ID@/$id/g" "$1" >"$2"; }
zipped() { (cd "$1" && python3 -m zipfile -c "$2" "$3"); }

case "$rid" in
  linux-x64)
    "${publish[@]}" -o "$stage/bin"
    root=$stage/Brumvale-$version-$rid
    mkdir -p "$root/share/applications" "$root/share/metainfo"
    mv "$stage/bin" "$root/bin"
    for size in 64 128 256; do
      mkdir -p "$root/share/icons/hicolor/${size}x${size}/apps"
      cp "$icons/brumvale-$size.png" "$root/share/icons/hicolor/${size}x${size}/apps/$id.png"
    done
    fill release/linux/brumvale.desktop "$root/share/applications/$id.desktop"
    fill release/linux/brumvale.metainfo.xml "$root/share/metainfo/$id.metainfo.xml"
    package=$out/Brumvale-$version-$rid.tar.gz
    tar -C "$stage" -czf "$package" "Brumvale-$version-$rid"
    ;;
  win-x64)
    "${publish[@]}" -o "$stage/Brumvale-$version-$rid" -p:ApplicationIcon="$PWD/$icons/brumvale.ico"
    package=$out/Brumvale-$version-$rid.zip
    zipped "$stage" "$PWD/$package" "Brumvale-$version-$rid"
    ;;
  osx-*)
    app=$stage/Brumvale.app/Contents
    "${publish[@]}" -o "$app/MacOS"
    mkdir -p "$app/Resources"
    cp "$icons/brumvale.icns" "$app/Resources/Brumvale.icns"
    fill release/macos/Info.plist "$app/Info.plist"
    package=$out/Brumvale-$version-$rid.zip
    zipped "$stage" "$PWD/$package" Brumvale.app
    ;;
esac

rm -rf "$stage"
echo "$package $(stat -c %s "$package") bytes"
