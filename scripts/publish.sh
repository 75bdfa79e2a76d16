#!/usr/bin/env bash
# The release archives, in dist/: BrawlTour-<version>-linux-x64.tar.gz and BrawlTour-<version>-win-x64.zip,
# each unpacking to one folder BrawlTour-<version>/ with the game and its assets, README.txt for the player,
# LICENSE and THIRD-PARTY-NOTICES; the Linux one also holds its desktop entry, icons, and the scripts that
# install and remove them. The Linux game is native code and the Windows one carries its runtime: neither
# needs .NET installed.
#   scripts/publish.sh [RID…]      default: linux-x64 win-x64
set -euo pipefail
cd "$(dirname "$0")/.."
rids=("$@")
[ ${#rids[@]} -gt 0 ] || rids=(linux-x64 win-x64)
version=$(dotnet msbuild src/BrawlTour -nologo -getProperty:Version)
runtime=$(dotnet msbuild src/BrawlTour -nologo -getProperty:BundledNETCoreAppPackageVersion)
packages=$(dotnet nuget locals global-packages --list | sed 's/^global-packages: //')
name=BrawlTour-$version

# THIRD-PARTY-NOTICES: ours, then the fonts' copyright files, then the licence and notices of the .NET
# runtime pack the build used.
notices() {
    local pack=$1
    cat packaging/THIRD-PARTY-NOTICES.txt
    for font in assets/fonts/*-LICENSE.txt; do
        printf '\n\n%s\n%s\n\n' "$(basename "$font" -LICENSE.txt)" "$(basename "$font" -LICENSE.txt | sed 's/./-/g')"
        cat "$font"
    done
    printf '\n\n.NET\n----\n\n'
    cat "$pack/LICENSE.TXT"
    printf '\n\n'
    cat "$pack/THIRD-PARTY-NOTICES.TXT"
}

for rid in "${rids[@]}"; do
    work=dist/$rid
    out=$work/$name
    rm -rf "$work"
    dotnet publish src/BrawlTour -c Release -r "$rid" --self-contained -p:DebugType=none -o "$out" -nologo -v q
    cp packaging/README.txt "$out/README.txt"
    cp LICENSE "$out/LICENSE"
    if [[ $rid == linux-* ]]; then
        notices "$packages/microsoft.netcore.app.runtime.nativeaot.$rid/$runtime" > "$out/THIRD-PARTY-NOTICES"
        cp packaging/linux/brawltour.desktop packaging/linux/install-desktop-entry.sh packaging/linux/uninstall-desktop-entry.sh "$out/"
        cp -r packaging/linux/icons "$out/icons"
        mkdir -p "$out/icons/256x256" && cp assets/icon/brawltour.png "$out/icons/256x256/brawltour.png"
        archive=dist/$name-$rid.tar.gz
        tar -C "$work" --owner=0 --group=0 --sort=name -czf "$archive" "$name"
    else
        notices "$packages/microsoft.netcore.app.runtime.$rid/$runtime" > "$out/THIRD-PARTY-NOTICES"
        archive=dist/$name-$rid.zip
        # Python's zip writer, as zip itself is not on every machine.
        python3 - "$work" "$name" "$archive" <<'PY'
import os, sys, zipfile
work, name, archive = sys.argv[1:]
with zipfile.ZipFile(archive, "w", zipfile.ZIP_DEFLATED, compresslevel=9) as z:
    for folder, _, files in sorted(os.walk(os.path.join(work, name))):
        for f in sorted(files):
            path = os.path.join(folder, f)
            z.write(path, os.path.relpath(path, work))
PY
    fi
    echo "published $archive ($(du -h "$archive" | cut -f1), $(du -sh "$out" | cut -f1) unpacked)"
done
