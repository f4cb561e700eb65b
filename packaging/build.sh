#!/usr/bin/env bash
# Makes the release archives: packaging/build.sh RID... (linux-x64, win-x64, osx-arm64, osx-x64;
# all four when none is given). Each is a self-contained build, so players need no .NET:
#   dist/pawfathom-VERSION-linux-x64.tar.gz   the program as ./pawfathom, its content, the desktop
#                                             entry, metainfo and icons, install.sh and uninstall.sh
#   dist/pawfathom-VERSION-win-x64.zip        Pawfathom.exe (with its icon and version) and its files
#   dist/pawfathom-VERSION-osx-*.tar.gz       Pawfathom.app
# The settings that only a release build takes (trimming, ReadyToRun, no debug files) live here.
set -euo pipefail
cd "$(dirname "$0")/.."
root="$PWD"

version="$(dotnet msbuild src/Pawfathom.Desktop -getProperty:Version -nologo)"
app_id="games.pawfathom.Pawfathom"
metainfo="packaging/linux/$app_id.metainfo.xml"
if ! grep -q "<release version=\"$version\"" "$metainfo"; then
    echo "build.sh: $metainfo has no <release version=\"$version\" ...> line; add the release first." >&2
    exit 1
fi

# Trimming drops the framework code the game never reaches (the game's own assemblies stay whole,
# TrimMode=partial, so the JSON readers that work by reflection keep everything they read);
# ReadyToRun then compiles what is left ahead, which a trimmed framework would otherwise lose.
# Measured on the Linux build: trimmed and ReadyToRun, 69 MB and the fastest to its first frame.
publish_flags=(
    -c Release --self-contained
    -p:PublishTrimmed=true -p:TrimMode=partial -p:SuppressTrimAnalysisWarnings=true
    -p:JsonSerializerIsReflectionEnabledByDefault=true
    -p:PublishReadyToRun=true
    -p:DebugType=none -p:GenerateDocumentationFile=false
    -p:ApplicationIcon="$root/packaging/icons/pawfathom.ico"
    -v quiet -nologo
)

rids=("$@")
if [ ${#rids[@]} -eq 0 ]; then
    rids=(linux-x64 win-x64 osx-arm64 osx-x64)
fi

work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
mkdir -p dist

publish() {
    local rid="$1" out="$2"
    dotnet publish src/Pawfathom.Desktop -r "$rid" -o "$out" "${publish_flags[@]}"
    # Debug symbols are for developers, not players.
    rm -f "$out"/*.pdb "$out"/*.dbg
}

linux() {
    local rid="$1" name="pawfathom-$version-$1"
    local dir="$work/$name"
    publish "$rid" "$dir"
    mv "$dir/Pawfathom.Desktop" "$dir/pawfathom"
    mkdir -p "$dir/share/applications" "$dir/share/metainfo"
    cp "packaging/linux/$app_id.desktop" "$dir/share/applications/"
    cp "$metainfo" "$dir/share/metainfo/"
    for size in 16 24 32 48 64 128 256 512; do
        mkdir -p "$dir/share/icons/hicolor/${size}x${size}/apps"
        cp "assets/icon/pawfathom-$size.png" "$dir/share/icons/hicolor/${size}x${size}/apps/$app_id.png"
    done
    mkdir -p "$dir/share/icons/hicolor/scalable/apps"
    cp assets/icon/pawfathom.svg "$dir/share/icons/hicolor/scalable/apps/$app_id.svg"
    install -m 755 packaging/linux/install.sh packaging/linux/uninstall.sh "$dir/"
    cp LICENSE "$dir/"
    tar -C "$work" -czf "dist/$name.tar.gz" "$name"
    echo "dist/$name.tar.gz"
}

windows() {
    local rid="$1" name="pawfathom-$version-$1"
    local dir="$work/$name"
    publish "$rid" "$dir"
    mv "$dir/Pawfathom.Desktop.exe" "$dir/Pawfathom.exe"
    cp LICENSE "$dir/LICENSE.txt"
    (cd "$work" && rm -f "$root/dist/$name.zip" && zip -qr9 "$root/dist/$name.zip" "$name")
    echo "dist/$name.zip"
}

macos() {
    local rid="$1" name="pawfathom-$version-$1"
    local bundle="$work/$name/Pawfathom.app"
    publish "$rid" "$bundle/Contents/MacOS"
    mv "$bundle/Contents/MacOS/Pawfathom.Desktop" "$bundle/Contents/MacOS/Pawfathom"
    mkdir -p "$bundle/Contents/Resources"
    cp packaging/icons/pawfathom.icns "$bundle/Contents/Resources/Pawfathom.icns"
    sed "s/@VERSION@/$version/g" packaging/macos/Info.plist > "$bundle/Contents/Info.plist"
    cp LICENSE "$work/$name/"
    tar -C "$work" -czf "dist/$name.tar.gz" "$name"
    echo "dist/$name.tar.gz"
}

for rid in "${rids[@]}"; do
    case "$rid" in
        linux-*) linux "$rid" ;;
        win-*) windows "$rid" ;;
        osx-*) macos "$rid" ;;
        *) echo "build.sh: no archive layout for '$rid' (linux-x64, win-x64, osx-arm64, osx-x64)" >&2; exit 64 ;;
    esac
done
