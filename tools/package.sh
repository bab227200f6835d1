#!/usr/bin/env bash
# Makes the game's packages, for people who have no .NET: for each platform a folder with the game
# compiled ahead of time (ReadyToRun) into one self-contained executable beside raylib's and
# ImGui's native libraries, without debug symbols, with the parents' readme (README.txt,
# LUEMINUT.txt) and the licences (THIRD-PARTY-NOTICES.txt), and on Linux the launcher entry, the
# icons and install.sh; packed as dist/zunta-VERSION-PLATFORM.tar.gz, or .zip for Windows.
#
#   tools/package.sh                        linux-x64, win-x64 and osx-arm64
#   tools/package.sh linux-x64 win-x64      only the platforms named
set -euo pipefail
cd "$(dirname "$0")/.."

platforms=("$@")
[ ${#platforms[@]} -gt 0 ] || platforms=(linux-x64 win-x64 osx-arm64)
for platform in "${platforms[@]}"; do
  case $platform in
    linux-x64 | win-x64 | osx-arm64) ;;
    *) echo "package.sh: no package for $platform; known: linux-x64, win-x64, osx-arm64" >&2; exit 2 ;;
  esac
done

property() { dotnet msbuild src/Zunta.Desktop -nologo -getProperty:"$1"; }
version=$(property Version)
runtime=$(property BundledNETCoreAppPackageVersion)
nuget=$(dotnet nuget locals global-packages --list | sed 's/^global-packages: //')
dist=$PWD/dist
staging=$(mktemp -d)
trap 'rm -rf "$staging"' EXIT
mkdir -p "$dist"

# A readme for one system: its lines marked [system] lose the mark, the other systems' lines go.
readme() {
  sed -n -e "/^\[$2\]/{s/^\[$2\] \{0,1\}//;p;d}" -e '/^\[[a-z]*\]/!p' "packaging/readme/$1" | sed "s/@VERSION@/$version/"
}

for platform in "${platforms[@]}"; do
  name=zunta-$version-$platform
  folder=$staging/$name
  echo "package.sh: $name"
  dotnet publish src/Zunta.Desktop -nologo -v quiet -clp:ErrorsOnly -c Release -r "$platform" --self-contained \
    -p:PublishReadyToRun=true -p:PublishSingleFile=true -p:DebugType=none -o "$folder"

  case $platform in
    win-*) system=windows; mv "$folder/Zunta.Desktop.exe" "$folder/Zunta.exe" ;;
    osx-*) system=macos; mv "$folder/Zunta.Desktop" "$folder/zunta" ;;
    linux-*)
      system=linux
      mv "$folder/Zunta.Desktop" "$folder/zunta"
      cp packaging/linux/zunta.desktop packaging/linux/install.sh "$folder/"
      mkdir "$folder/icons"
      cp packaging/icons/zunta-*.png "$folder/icons/"
      ;;
  esac
  for text in README.txt LUEMINUT.txt; do
    readme "$text" "$system" > "$folder/$text"
  done
  {
    sed "s/@RUNTIME@/$runtime/" packaging/THIRD-PARTY-NOTICES.txt
    cat "$nuget/microsoft.netcore.app.runtime.$platform/$runtime/THIRD-PARTY-NOTICES.TXT"
  } > "$folder/THIRD-PARTY-NOTICES.txt"

  chmod -R u=rwX,go=rX "$folder"
  if [ "$system" = windows ]; then
    # Windows' Notepad and Explorer expect CRLF line ends.
    sed -i 's/$/\r/' "$folder"/*.txt
    rm -f "$dist/$name.zip"
    (cd "$staging" && zip -q -r -X "$dist/$name.zip" "$name")
    echo "package.sh: wrote dist/$name.zip"
  else
    tar -C "$staging" --owner=0 --group=0 --numeric-owner -czf "$dist/$name.tar.gz" "$name"
    echo "package.sh: wrote dist/$name.tar.gz"
  fi
done
