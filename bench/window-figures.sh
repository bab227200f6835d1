#!/usr/bin/env bash
# The window's figures for the README. The game is built as tools/package.sh builds it (ReadyToRun,
# self-contained, one file) and started on each screen on a virtual display of its own (Xvfb
# 1280 x 800, where Mesa's llvmpipe draws on the CPU), RUNS times (default 3) in turn; each line
# gives the median over the runs of the seconds from launch until its first picture is on the
# display, the cores it uses once settled (CPU time of the process over SECONDS, default 5) and
# its resident memory in MB. Where Debian's gcompris-qt is installed, its letter-drawing activity
# is measured the same way in the same runs, after one run that is not counted (its first start
# prepares its caches), and the ratios are printed. LONG=1 adds tracing after five minutes of
# circling over the same place. Last, the real pointer is moved LATENCY times (default 40) while
# tracing, and the time from each move until its ink shows is summed up.
set -euo pipefail
cd "$(dirname "$0")/.."
work=$(mktemp -d)
game=$work/game/Zunta.Desktop
dotnet publish src/Zunta.Desktop -nologo -v quiet -clp:ErrorsOnly -c Release -r linux-x64 --self-contained \
  -p:PublishReadyToRun=true -p:PublishSingleFile=true -p:DebugType=none -o "$work/game" >/dev/null
trap 'rm -rf "$work"' EXIT
Xvfb -displayfd 3 -screen 0 1280x800x24 -fbdir "$work" -nolisten tcp 3>"$work/display" >/dev/null 2>&1 &
xvfb=$!
trap 'kill "$xvfb"; rm -rf "$work"' EXIT
for _ in $(seq 100); do [ -s "$work/display" ] && [ -e "$work/Xvfb_screen0" ] && break; sleep 0.1; done
[ -e "$work/Xvfb_screen0" ] || { echo "window-figures.sh: the virtual display did not start" >&2; exit 1; }
export DISPLAY=:$(head -1 "$work/display") PATH=$PATH:/usr/games
runs=${RUNS:-3}
start=(480 614)   # the first stroke of the 2016 capital A starts here, in pixels
beside=(489 618 693 208)   # along that stroke, 10 pixels to its right: within the ink, clear of the balls on it

# figures NAME SETTLE SECONDS DRAW PROGRAM...: one line "NAME first cores rss" (see bench/watch.py)
figures() {
  local name=$1 settle=$2 seconds=$3 draw=$4
  shift 4
  echo "$name $(python3 bench/watch.py figures "$work/Xvfb_screen0" "$settle" "$seconds" "$draw" -- "$@")"
}

zunta=("$game" --prefs "$work/prefs.json")
measured=${SECONDS_MEASURED:-5}
gcompris=$(command -v gcompris-qt || true)
[ -z "$gcompris" ] || HOME=$work/gcompris figures warm-up 8 1 - "$gcompris" --launch drawletters >/dev/null
for _ in $(seq "$runs"); do
  figures splash 0.3 3 - "${zunta[@]}" --scene 0
  figures start 3 "$measured" - "${zunta[@]}" --scene 1
  figures selection 3 "$measured" - "${zunta[@]}" --scene 2
  figures tracing-waiting 4 "$measured" - "${zunta[@]}" --select A --times 5
  figures tracing-drawing 3 "$measured" "${start[0]},${start[1]},25" "${zunta[@]}" --select A --times 5
  figures tile-morph 0.3 3 - "${zunta[@]}" --scene 5
  if [ -n "$gcompris" ]; then
    HOME=$work/gcompris figures gcompris-waiting 8 "$measured" - "$gcompris" --launch drawletters
    HOME=$work/gcompris figures gcompris-drawing 8 "$measured" 640,400,25 "$gcompris" --launch drawletters
  fi
done > "$work/runs.txt"
if [ "${LONG:-0}" = 1 ]; then
  figures tracing-drawing-5min 300 "$measured" "${start[0]},${start[1]},25" "${zunta[@]}" --select A --times 5 >> "$work/runs.txt"
fi

# The median of each column over the runs of each screen, in the order the screens came.
awk '
  !($1 in count) { order[++names] = $1 }
  { n = ++count[$1]; first[$1, n] = $2; cores[$1, n] = $3; rss[$1, n] = $4 }
  function median(values, name, k, i, j, t, list) {
    for (i = 1; i <= k; i++) list[i] = values[name, i]
    for (i = 1; i <= k; i++) for (j = i + 1; j <= k; j++) if (list[j] < list[i]) { t = list[i]; list[i] = list[j]; list[j] = t }
    return k % 2 ? list[(k + 1) / 2] : (list[k / 2] + list[k / 2 + 1]) / 2
  }
  END {
    printf "%-22s %8s %7s %7s\n", "screen", "first s", "cores", "RSS MB"
    for (i = 1; i <= names; i++) {
      name = order[i]; k = count[name]
      m[name, "first"] = median(first, name, k); m[name, "cores"] = median(cores, name, k); m[name, "rss"] = median(rss, name, k)
      printf "%-22s %8.2f %7.3f %7.0f\n", name, m[name, "first"], m[name, "cores"], m[name, "rss"]
    }
    if (!(("gcompris-waiting", "cores") in m)) exit
    w = m["gcompris-waiting", "cores"]; d = m["gcompris-drawing", "cores"]
    printf "ratios to gcompris-qt: cores at rest %.1fx (start), %.1fx (selection), %.1fx (tracing waiting); drawing %.1fx; memory %.2fx; first picture %.2fx\n", \
      m["start", "cores"] / w, m["selection", "cores"] / w, m["tracing-waiting", "cores"] / w, m["tracing-drawing", "cores"] / d, \
      m["tracing-waiting", "rss"] / m["gcompris-waiting", "rss"], m["splash", "first"] / m["gcompris-waiting", "first"]
  }' "$work/runs.txt"

"${zunta[@]}" --select A --times 5 >/dev/null 2>&1 &
game_pid=$!
sleep 3
python3 bench/watch.py latency "$work/Xvfb_screen0" "${beside[@]}" "${LATENCY:-40}" | sort -n | awk '
  { ms[NR] = $1 } END { printf "pointer to ink: %d moves, median %.1f ms, 90th percentile %.1f ms, max %.1f ms\n", NR, ms[int((NR + 1) / 2)], ms[int(NR * 0.9 + 0.5)], ms[NR] }'
kill "$game_pid"
