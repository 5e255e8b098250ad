#!/usr/bin/env bash
# Builds the release of one target and packs it the way its desktop expects, under out/release/:
#   linux-x64            Brumvale-VERSION-linux-x64.tar.gz  (README, install.sh, bin/, share/) and brumvale_VERSION_amd64.deb
#   win-x64              Brumvale-VERSION-win-x64.zip       (Brumvale.exe: a window program with its icon and version)
#   osx-x64, osx-arm64   Brumvale-VERSION-osx-*.zip         (Brumvale.app)
# Every package carries LICENSE and THIRD-PARTY-NOTICES.txt.
# usage: release/package.sh RID [-p:Name=Value ...]   (each target's own script calls this; a release names its
#        homepage with -p:BrumvaleHomepage=https://…, which the metainfo, the .deb and the game then show, and
#        the .deb's maintainer with -p:BrumvaleMaintainer='Name <mail>': without one there is no .deb)
set -euo pipefail
cd "$(dirname "$0")/.."
rid=${1:?usage: release/package.sh linux-x64|win-x64|osx-x64|osx-arm64 [-p:Name=Value ...]}
shift
case "$rid" in linux-x64|win-x64|osx-x64|osx-arm64) ;; *) echo "unknown target $rid" >&2; exit 2 ;; esac
properties=()
for property in "$@"; do
  case "$property" in
    -p:[A-Za-z]*=*) properties+=("$property") ;;
    *) echo "package: '$property' is not a build property (-p:Name=Value)" >&2; exit 2 ;;
  esac
done

export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
project=src/Brumvale/Brumvale.csproj
setting() { dotnet msbuild "$project" "${properties[@]}" -getProperty:"$1"; }
id=org.brumvale.Brumvale
version=$(setting Version)
copyright=$(setting Copyright)
homepage=$(setting BrumvaleHomepage)
# The homepage lands in XML, in the .deb's control file and in the game: one plain web address, or none.
if [ -n "$homepage" ] && ! python3 -c 'import re, sys; sys.exit(not re.fullmatch(r"https?://[^\s\"<>\\`]+", sys.argv[1]))' "$homepage"; then
  echo "package: the homepage '$homepage' is not a plain http(s) address" >&2
  exit 2
fi
out=out/release
icons=$out/icons
stage=$out/stage-$rid
rm -rf "$stage"
mkdir -p "$stage"

dotnet run --project release/Brumvale.Icons -c Release -v q -- "$icons" >/dev/null
publish=(dotnet publish "$project" -c Release -r "$rid" -v q -nologo "${properties[@]}")
notices() { python3 release/notices.py src/Brumvale/obj/project.assets.json "$rid" "$version" "$1"; }
zipped() { (cd "$1" && python3 -m zipfile -c "$2" "$3"); }

case "$rid" in
  linux-x64)
    "${publish[@]}" -o "$stage/publish"
    notices "$stage/THIRD-PARTY-NOTICES.txt"
    release/linux/pack.sh "$stage" "$out" "$version" "$id" "$homepage" "$icons" "$(setting BrumvaleMaintainer)"
    package=$out/Brumvale-$version-$rid.tar.gz
    [ -z "$(setting BrumvaleMaintainer)" ] || package+=" $out/brumvale_${version}_amd64.deb"
    ;;
  win-x64)
    root=$stage/Brumvale-$version-$rid
    manifest=$stage/Brumvale.manifest
    release/fill.py release/windows/Brumvale.manifest "$manifest" "ID=$id" "VERSION=$version.0"
    "${publish[@]}" -o "$root" -p:ApplicationIcon="$PWD/$icons/brumvale.ico" -p:ApplicationManifest="$PWD/$manifest"
    release/windows/file-names.py "$root/Brumvale.exe"
    cp LICENSE "$root/LICENSE.txt"
    notices "$root/THIRD-PARTY-NOTICES.txt"
    package=$out/Brumvale-$version-$rid.zip
    zipped "$stage" "$PWD/$package" "Brumvale-$version-$rid"
    ;;
  osx-*)
    app=$stage/Brumvale.app/Contents
    "${publish[@]}" -o "$app/MacOS"
    mkdir -p "$app/Resources"
    cp "$icons/brumvale.icns" "$app/Resources/Brumvale.icns"
    cp LICENSE "$app/Resources/LICENSE.txt"
    notices "$app/Resources/THIRD-PARTY-NOTICES.txt"
    # The oldest macOS the bundle runs on is the newest that any of its parts asks for: Raylib's library says so in
    # its load commands; .NET 10's files say 12, but .NET 10 itself is made for macOS 14 and later.
    mapfile -t natives < <(python3 release/packages.py src/Brumvale/obj/project.assets.json "$rid")
    minimum=$(release/macos/minimum.py 14.0 "$app/MacOS/Brumvale" "${natives[@]}")
    release/fill.py release/macos/Info.plist "$app/Info.plist" "ID=$id" "VERSION=$version" "COPYRIGHT=$copyright" "MINIMUM=$minimum"
    package=$out/Brumvale-$version-$rid.zip
    zipped "$stage" "$PWD/$package" Brumvale.app
    ;;
esac

rm -rf "$stage"
for file in $package; do
  echo "$file $(stat -c %s "$file") bytes"
done
