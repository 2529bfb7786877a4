#!/bin/sh
# Puts Casino in the desktop's application menu for this user: the icons into the icon theme and
# a desktop entry that starts the game from this folder. Run it again after moving the folder.
# --remove takes both out again. Nothing outside your home folder is touched.
set -eu

here="$(cd "$(dirname "$0")" && pwd)"
data="${XDG_DATA_HOME:-$HOME/.local/share}"
entry="$data/applications/casino.desktop"

# No icon cache is written: one in the home folder would hide the icons other programs add later
# until it is made again. Touching the theme's folder tells the desktop to look again.
refresh() {
    command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$data/applications" || true
    [ -d "$data/icons/hicolor" ] && touch "$data/icons/hicolor" || true
}

if [ "${1:-}" = "--remove" ]; then
    rm -f "$entry"
    for icon in "$data"/icons/hicolor/*/apps/casino.png; do rm -f "$icon"; done
    refresh
    echo "Removed the Casino menu entry and icons."
    exit 0
fi

for dir in "$here"/icons/hicolor/*/; do
    size="$(basename "$dir")"
    mkdir -p "$data/icons/hicolor/$size/apps"
    cp "$dir/apps/casino.png" "$data/icons/hicolor/$size/apps/casino.png"
done

# A desktop entry quotes the program's path: backslash, quote, backquote and dollar get a
# backslash inside the quotes, then every backslash is doubled for the entry's own escaping,
# and a percent sign is written twice.
quoted="$(printf '%s' "$here/casino" | sed -e 's/[\\"`$]/\\&/g' -e 's/\\/\\\\/g' -e 's/%/%%/g')"
mkdir -p "$data/applications"
{ grep -v '^Exec=' "$here/casino.desktop"; printf 'Exec="%s"\n' "$quoted"; } > "$entry.tmp"
mv "$entry.tmp" "$entry"
refresh
echo "Casino is in your application menu (entry: $entry)."
