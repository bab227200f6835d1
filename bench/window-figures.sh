#!/usr/bin/env bash
# The window's figures for the README: the built game started on each screen on a virtual display
# of its own (Xvfb 1280 x 800, where Mesa's llvmpipe draws on the CPU), with the seconds until its
# first picture is on the display, the cores it uses once settled (CPU time of the process over
# SECONDS, default 5) and its resident memory. Where Debian's gcompris-qt is installed, its
# letter-drawing activity is measured the same way in the same run, and the ratios printed.
# LONG=1 adds tracing after five minutes of circling over the same place. LATENCY=N (default 40)
# moves the real pointer N times while tracing and prints how long each move takes to show as ink.
set -euo pipefail
cd "$(dirname "$0")/.."
dotnet build src/Zunta.Desktop -c Release -nologo -v q -clp:ErrorsOnly >/dev/null
game=src/Zunta.Desktop/bin/Release/net10.0/Zunta.Desktop
work=$(mktemp -d)
display=:$((90 + RANDOM % 100))
Xvfb "$display" -screen 0 1280x800x24 -fbdir "$work" -nolisten tcp >/dev/null 2>&1 &
xvfb=$!
trap 'kill "$xvfb"; rm -rf "$work"' EXIT
export DISPLAY=$display PATH=$PATH:/usr/games
for _ in $(seq 50); do [ -e "$work/Xvfb_screen0" ] && break; sleep 0.1; done
seconds=${SECONDS_MEASURED:-5}
start=(480 614)   # the first stroke of the 2016 capital A runs from here
end=(684 204)     # to here, in pixels
beside=(489 618 693 208)   # the same stroke 10 pixels to its right: within the ink, clear of the balls on it

# figures NAME SETTLE DRAW PROGRAM...: one line "NAME first cores rss"
figures() {
  local name=$1 settle=$2 draw=$3
  shift 3
  echo "$name $(python3 bench/watch.py figures "$work/Xvfb_screen0" "$settle" "$seconds" "$draw" -- "$@")"
}


{
  figures splash 0.3 - "$game" --prefs "$work/prefs.json" --scene 0
  figures start 3 - "$game" --prefs "$work/prefs.json" --scene 1
  figures selection 3 - "$game" --prefs "$work/prefs.json" --scene 2
  figures tracing-waiting 4 - "$game" --prefs "$work/prefs.json" --select A --times 5
  figures tracing-drawing 3 "${start[0]},${start[1]},25" "$game" --prefs "$work/prefs.json" --select A --times 5
  figures tile-morph 0.3 - "$game" --prefs "$work/prefs.json" --scene 5
  if [ "${LONG:-0}" = 1 ]; then
    figures tracing-drawing-5min 300 "${start[0]},${start[1]},25" "$game" --prefs "$work/prefs.json" --select A --times 5
  fi
  if command -v gcompris-qt >/dev/null; then
    # GCompris keeps its configuration under HOME; a fresh one each run skips nothing it would show.
    HOME=$work/gcompris figures gcompris-waiting 8 - gcompris-qt --launch drawletters
    HOME=$work/gcompris figures gcompris-drawing 8 640,400,25 gcompris-qt --launch drawletters
  fi
} | tee "$work/figures.txt"

awk '
  { first[$1] = $2; cores[$1] = $3; rss[$1] = $4 }
  END {
    if (!("gcompris-waiting" in cores)) exit
    printf "ratios to gcompris-qt: cores at rest %.1fx (start), %.1fx (selection), %.1fx (tracing waiting); ", \
      cores["start"] / cores["gcompris-waiting"], cores["selection"] / cores["gcompris-waiting"], cores["tracing-waiting"] / cores["gcompris-waiting"]
    printf "drawing %.1fx; memory %.1fx; first picture %.1fx\n", \
      cores["tracing-drawing"] / cores["gcompris-drawing"], rss["tracing-waiting"] / rss["gcompris-waiting"], first["start"] / first["gcompris-waiting"]
  }' "$work/figures.txt"

"$game" --prefs "$work/prefs.json" --select A --times 5 >/dev/null 2>&1 &
game_pid=$!
sleep 3
python3 bench/watch.py latency "$work/Xvfb_screen0" "${beside[@]}" "${LATENCY:-40}" | sort -n | awk '
  { ms[NR] = $1 } END { printf "pointer to ink: %d moves, median %.1f ms, max %.1f ms\n", NR, ms[int((NR + 1) / 2)], ms[NR] }'
kill "$game_pid"
