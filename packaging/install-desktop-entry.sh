#!/bin/sh
# Puts Redline in the desktop's menu for this user: redline.desktop, with Exec set to the full path of the
# redline program in this folder, goes to ~/.local/share/applications/ and the icons to
# ~/.local/share/icons/hicolor/ (under $XDG_DATA_HOME instead, when that is set). Run it again after moving
# the folder; "--remove" takes both out again.
set -eu
here=$(cd "$(dirname "$0")" && pwd -P)
data=${XDG_DATA_HOME:-}
# A relative XDG_DATA_HOME is invalid and ignored, as the base directory rules say.
case "$data" in /*) ;; *) data="$HOME/.local/share" ;; esac
apps="$data/applications"
icons="$data/icons/hicolor"
sizes="16 24 32 48 64 128 256 512"

refresh() {
    # The menus notice a new entry by themselves on most desktops; these only hurry them, where they exist.
    command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$apps" 2>/dev/null || true
    command -v gtk-update-icon-cache >/dev/null 2>&1 && gtk-update-icon-cache -q -t -f "$icons" 2>/dev/null || true
}

case "${1:-}" in
    "") ;;
    --remove)
        rm -f "$apps/redline.desktop"
        for n in $sizes; do rm -f "$icons/${n}x$n/apps/redline.png"; done
        refresh
        echo "Redline is out of the menu."
        exit 0 ;;
    *)
        echo "usage: $0 [--remove]" >&2
        exit 2 ;;
esac

case "$here" in
    *'
'*) echo "install-desktop-entry.sh: the folder's path has a line break in it, which a desktop entry cannot hold; move the folder" >&2
        exit 1 ;;
esac
# The path, quoted as an entry's Exec wants it: in double quotes, with \ " ` $ escaped by a backslash, then
# every backslash doubled, as in any of the entry's text, and % doubled, as it would start a field code.
program=$(printf '%s' "$here/redline" | sed -e 's/[\\"`$]/\\&/g' -e 's/\\/\\\\/g' -e 's/%/%%/g')

mkdir -p "$apps"
entry="$apps/redline.desktop.new"
while IFS= read -r line; do
    case "$line" in
        Exec=*) printf 'Exec="%s"\n' "$program" ;;
        \#*) ;;
        *) printf '%s\n' "$line" ;;
    esac
done <"$here/redline.desktop" >"$entry"
chmod 644 "$entry"
mv -f "$entry" "$apps/redline.desktop"
for n in $sizes; do
    mkdir -p "$icons/${n}x$n/apps"
    cp "$here/icons/hicolor/${n}x$n/apps/redline.png" "$icons/${n}x$n/apps/redline.png"
done
refresh
echo "Redline is in the menu (Games): $apps/redline.desktop starts $here/redline"
