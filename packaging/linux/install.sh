#!/usr/bin/env sh
# Installs Pawfathom for this user: ./install.sh [PREFIX] (default ~/.local).
# The program goes to PREFIX/lib/pawfathom, a pawfathom command to PREFIX/bin, and the menu entry,
# metainfo and icons under PREFIX/share, where the desktop finds them.
set -eu
here="$(cd "$(dirname "$0")" && pwd)"
prefix="${1:-$HOME/.local}"
case "$prefix" in
    /*) ;;
    *) prefix="$(pwd)/$prefix" ;;
esac
app_id="games.pawfathom.Pawfathom"
program="$prefix/lib/pawfathom"

# The menu entry quotes the program's path; these would need escaping there.
case "$prefix" in
    *'"'* | *'`'* | *'$'* | *'\'* | *'|'*)
        echo "install.sh: choose a folder whose path holds none of \" \` \$ \\ |" >&2
        exit 1 ;;
esac

if [ ! -x "$here/pawfathom" ]; then
    echo "install.sh: run me from the unpacked Pawfathom folder (no ./pawfathom beside me)." >&2
    exit 1
fi

mkdir -p "$prefix/bin" "$prefix/lib" "$prefix/share/applications" "$prefix/share/metainfo"
if [ "$here" != "$program" ]; then
    rm -rf "$program.new"
    cp -R "$here" "$program.new"
    rm -rf "$program"
    mv "$program.new" "$program"
fi
ln -sf "$program/pawfathom" "$prefix/bin/pawfathom"

# The entry starts the installed program by its full path, so it works without PREFIX/bin on PATH.
sed "s|^Exec=.*|Exec=\"$program/pawfathom\"|" "$here/share/applications/$app_id.desktop" \
    > "$prefix/share/applications/$app_id.desktop"
cp "$here/share/metainfo/$app_id.metainfo.xml" "$prefix/share/metainfo/"
for icon in "$here"/share/icons/hicolor/*/apps/"$app_id".*; do
    size="$(basename "$(dirname "$(dirname "$icon")")")"
    mkdir -p "$prefix/share/icons/hicolor/$size/apps"
    cp "$icon" "$prefix/share/icons/hicolor/$size/apps/"
done

# Let the menu and the icon theme see the new files now rather than at the next login.
if command -v update-desktop-database >/dev/null 2>&1; then
    update-desktop-database -q "$prefix/share/applications" 2>/dev/null || true
fi
if command -v gtk-update-icon-cache >/dev/null 2>&1; then
    gtk-update-icon-cache -q -t "$prefix/share/icons/hicolor" 2>/dev/null || true
fi

echo "Pawfathom is installed in $program."
echo "Start it from the menu, or run $prefix/bin/pawfathom. Take it away again with $program/uninstall.sh."
