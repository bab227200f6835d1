#!/usr/bin/env bash
# The window's figures for the README: how long drawing one frame of the demonstration scene
# takes at 1280 x 800, and how much CPU the window uses while it runs at its target frame rate
# (60 frames a second). The CPU share is the difference between a run of 60 frames and one of 660,
# so start-up does not count. Without a display it uses a virtual one (xvfb-run), on which Mesa's
# llvmpipe draws on the CPU: there the CPU share is mostly drawing, and the rest of each frame is slept.
set -euo pipefail
cd "$(dirname "$0")/.."
dotnet build src/Zunta.Desktop -c Release -nologo -v q -clp:ErrorsOnly >/dev/null
prefs=$(mktemp -d)
trap 'rm -rf "$prefs"' EXIT
window=(dotnet src/Zunta.Desktop/bin/Release/net10.0/Zunta.Desktop.dll --scene demo --size "${SIZE:-1280x800}" --prefs "$prefs/prefs.json")
[ -n "${DISPLAY:-}" ] || window=(xvfb-run -a -s "-screen 0 1280x800x24" "${window[@]}")

# Prints "wall user+system" seconds of one run of the window.
seconds() {
  local TIMEFORMAT='%R %U %S'
  { time "${window[@]}" --frames "$1" >/dev/null 2>&1; } 2>&1 | awk '{ print $1, $2 + $3 }'
}

"${window[@]}" --frames 600 --stats 2>/dev/null | grep 'drawing ms'
read -r short_wall short_cpu < <(seconds 60)
read -r long_wall long_cpu < <(seconds 660)
awk -v w="$short_wall" -v c="$short_cpu" -v W="$long_wall" -v C="$long_cpu" \
  'BEGIN { printf "600 frames at 60 per second: %.1f s, CPU %.0f %% of one core\n", W - w, 100 * (C - c) / (W - w) }'
