#!/usr/bin/env bash
# Adds Brawl Tour to the desktop's application menu, pointing at the game in this folder, wherever it is and
# whatever its path holds: the entry in $XDG_DATA_HOME/applications (else ~/.local/share/applications) and the
# icon at each size in the hicolor theme beside it. uninstall-desktop-entry.sh takes both out again.
set -euo pipefail
here=$(cd "$(dirname "$0")" && pwd)
data=${XDG_DATA_HOME:-$HOME/.local/share}
[[ $data == /* ]] || data=$HOME/.local/share
case $here in
    *$'\n'* | *$'\r'* | *$'\t'*) echo "install-desktop-entry.sh: the folder's path holds a line break or a tab, which a desktop entry cannot name; move the game to another folder" >&2; exit 1 ;;
esac

# A desktop entry's string values escape the backslash; Exec's arguments are quoted as well, with ", `, $ and
# \ escaped inside the quotes (before the string's own escape), and % doubled.
string() { local s=${1//\\/\\\\}; printf '%s' "$s"; }
argument() {
    local s=${1//\\/\\\\}
    s=${s//\"/\\\"}; s=${s//\`/\\\`}; s=${s//\$/\\\$}; s=${s//%/%%}
    string "\"$s\""
}

apps=$data/applications
mkdir -p "$apps"
for size in 48 64 128 256; do
    mkdir -p "$data/icons/hicolor/${size}x${size}/apps"
    cp "$here/icons/${size}x${size}/brawltour.png" "$data/icons/hicolor/${size}x${size}/apps/brawltour.png"
done
{
    grep -v -E '^(Exec|TryExec|Path)=' "$here/brawltour.desktop"
    printf 'Exec=%s\n' "$(argument "$here/BrawlTour")"
    printf 'TryExec=%s\n' "$(string "$here/BrawlTour")"
    printf 'Path=%s\n' "$(string "$here")"
} > "$apps/brawltour.desktop.tmp"
mv "$apps/brawltour.desktop.tmp" "$apps/brawltour.desktop"
echo "installed $apps/brawltour.desktop"
