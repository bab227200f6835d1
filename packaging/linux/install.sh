#!/bin/sh
# Puts Zunta into this user's application menu: the launcher entry and the icons go under
# ${XDG_DATA_HOME:-~/.local/share}, pointing at the game in this folder. With --uninstall it takes
# them away again. Nothing outside the user's own folders is touched; the game itself stays here.
set -eu

here=$(cd "$(dirname "$0")" && pwd)
case "${XDG_DATA_HOME:-}" in
  /*) data=$XDG_DATA_HOME ;;
  *) data=$HOME/.local/share ;;
esac
entry=$data/applications/zunta.desktop
sizes="256 128 64 48 32"

# The game's path as the Exec value of a launcher entry: one argument in double quotes, in which
# ", `, $ and \ get a backslash before them; then, as in every value, each backslash is doubled, and
# a % is doubled so that it stands for itself.
exec_value() {
  printf '"%s"' "$(printf '%s' "$here/zunta" | sed -e 's/[\\"`$]/\\&/g' -e 's/\\/\\\\/g' -e 's/%/%%/g')"
}

refresh() {
  command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$data/applications" || true
  command -v gtk-update-icon-cache >/dev/null 2>&1 && gtk-update-icon-cache -q -t "$data/icons/hicolor" || true
}

install() {
  mkdir -p "$data/applications"
  for size in $sizes; do
    mkdir -p "$data/icons/hicolor/${size}x$size/apps"
    cp "$here/icons/zunta-$size.png" "$data/icons/hicolor/${size}x$size/apps/zunta.png"
  done
  grep -v '^Exec=' "$here/zunta.desktop" > "$entry.new"
  printf 'Exec=%s\n' "$(exec_value)" >> "$entry.new"
  mv "$entry.new" "$entry"
  refresh
  echo "Zunta is in the application menu: $entry"
}

uninstall() {
  rm -f "$entry"
  for size in $sizes; do
    rm -f "$data/icons/hicolor/${size}x$size/apps/zunta.png"
  done
  refresh
  echo "Zunta is no longer in the application menu; its folder $here is left as it is"
}

case "${1:-}" in
  "") install ;;
  --uninstall) uninstall ;;
  *) echo "usage: ./install.sh [--uninstall]" >&2; exit 2 ;;
esac
