#!/usr/bin/env bash
# Tries the Windows package under Debian's Wine on a virtual display: unzips it into a temporary
# folder, starts Zunta.exe there with a replay that photographs the start screen, and says what
# it showed. Wine 8.0 (Debian 12) cannot start .NET's single-file executables: the runtime stops
# at "Failed to load System.Private.CoreLib.dll" before the game's first line. So the same build is
# then also published as a plain folder of files and tried the same way, which shows the Windows
# build of the game drawing its first screen. The pictures are dist/wine-package.png and
# dist/wine-folder.png.
#
#   tools/wine-try.sh [dist/zunta-VERSION-win-x64.zip]      (apt-get install wine64 xvfb unzip)
set -euo pipefail
cd "$(dirname "$0")/.."

wine=/usr/lib/wine/wine64
for tool in "$wine" xvfb-run unzip; do
  command -v "$tool" >/dev/null || { echo "wine-try.sh: $tool is missing (apt-get install wine64 xvfb unzip)" >&2; exit 2; }
done
version=$(dotnet msbuild src/Zunta.Desktop -nologo -getProperty:Version)
package=${1:-dist/zunta-$version-win-x64.zip}
[ -f "$package" ] || { echo "wine-try.sh: no package $package (tools/package.sh win-x64 makes it)" >&2; exit 2; }

work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
export WINEPREFIX=$work/prefix WINEDEBUG=-all

# Starts the game's executable under Wine with a replay that photographs the start screen into
# the picture named, and tells how it went.
try() {
  local what=$1 executable=$2 picture=$3
  rm -f "$picture"
  printf 'frames 30\nseconds 4\nframes 10\nscreenshot %s\nframes 1\n' "$(winepath_of "$picture")" > "$work/start.replay"
  local status=0
  timeout 300 xvfb-run -a -s "-screen 0 1280x800x24" "$wine" "$executable" \
    --replay "$(winepath_of "$work/start.replay")" --prefs "$(winepath_of "$work/prefs.json")" \
    > "$work/output.txt" 2>&1 || status=$?
  if [ -f "$picture" ]; then
    echo "wine-try.sh: $what drew its start screen: $picture"
  else
    echo "wine-try.sh: $what stopped with status $status before the start screen; it said:"
    grep -v -e '^ALSA lib' -e '^X connection' "$work/output.txt" | sed 's/^/    /'
  fi
}

# Wine sees the Linux file system as drive Z:.
winepath_of() { printf 'Z:%s' "$(realpath -m "$1" | tr / '\\')"; }

"$wine" wineboot -i >/dev/null 2>&1 || true
unzip -q "$package" -d "$work/package"
try "the package's Zunta.exe" "$(ls "$work"/package/*/Zunta.exe)" "$PWD/dist/wine-package.png"

dotnet publish src/Zunta.Desktop -nologo -v quiet -clp:ErrorsOnly -c Release -r win-x64 --self-contained \
  -p:PublishReadyToRun=true -p:DebugType=none -o "$work/folder" >/dev/null
try "the same build as a folder" "$work/folder/Zunta.Desktop.exe" "$PWD/dist/wine-folder.png"
