#!/usr/bin/env sh
# Takes away what install.sh put in place: ./uninstall.sh [PREFIX]. Without PREFIX it is the folder
# the installed copy of this script sits in (PREFIX/lib/pawfathom), else ~/.local.
# The player's progress, settings and log (under ~/.local/share, ~/.config, ~/.local/state and
# ~/.cache, in their pawfathom folders) are left alone.
set -eu
here="$(cd "$(dirname "$0")" && pwd)"
if [ -n "${1:-}" ]; then
    prefix="$1"
elif [ "$(basename "$here")" = pawfathom ] && [ "$(basename "$(dirname "$here")")" = lib ]; then
    prefix="$(dirname "$(dirname "$here")")"
else
    prefix="$HOME/.local"
fi
case "$prefix" in
    /*) ;;
    *) prefix="$(pwd)/$prefix" ;;
esac
app_id="games.pawfathom.Pawfathom"
program="$prefix/lib/pawfathom"

if [ ! -e "$program/pawfathom" ] && [ ! -e "$prefix/share/applications/$app_id.desktop" ]; then
    echo "uninstall.sh: Pawfathom is not installed under $prefix." >&2
    exit 1
fi

# Only the link this game made, never another program's pawfathom.
if [ -L "$prefix/bin/pawfathom" ] && [ "$(readlink "$prefix/bin/pawfathom")" = "$program/pawfathom" ]; then
    rm -f "$prefix/bin/pawfathom"
fi
rm -f "$prefix/share/applications/$app_id.desktop" "$prefix/share/metainfo/$app_id.metainfo.xml"
rm -f "$prefix"/share/icons/hicolor/*/apps/"$app_id".png "$prefix"/share/icons/hicolor/*/apps/"$app_id".svg
rm -rf "$program"

if command -v update-desktop-database >/dev/null 2>&1; then
    update-desktop-database -q "$prefix/share/applications" 2>/dev/null || true
fi
if command -v gtk-update-icon-cache >/dev/null 2>&1; then
    gtk-update-icon-cache -q -t "$prefix/share/icons/hicolor" 2>/dev/null || true
fi

echo "Pawfathom is uninstalled from $prefix. Your progress and settings are kept."
