#!/usr/bin/env bash
# Publishes self-contained release builds of the game and packs each into a .tar.gz a player unpacks
# and runs. Needs only the .NET SDK, coreutils and tar.
#
#   scripts/release.sh [TARGET...]    targets: linux-x64 win-x64 osx-x64 osx-arm64 (default: all four)
#
# Archives land in out/release/. Each holds one folder, Ropefall-<version>-<target>/, with the program
# (one file; the native libraries ride inside it and are unpacked on first start), its assets/ folder,
# a README for players and, for Linux, a .desktop entry and icon.
set -euo pipefail

cd "$(dirname "$0")/.."
root="$(pwd)"
all_targets=(linux-x64 win-x64 osx-x64 osx-arm64)
targets=("$@")
[ ${#targets[@]} -gt 0 ] || targets=("${all_targets[@]}")

for t in "${targets[@]}"; do
    case " ${all_targets[*]} " in
        *" $t "*) ;;
        *) echo "release.sh: unknown target '$t' (known: ${all_targets[*]})" >&2; exit 2 ;;
    esac
done

export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
version="$(dotnet msbuild src/Ropefall/Ropefall.csproj -getProperty:Version -nologo | tr -d '[:space:]')"
[ -n "$version" ] || { echo "release.sh: could not read the version from the project" >&2; exit 1; }
out="$root/out/release"
mkdir -p "$out"

for target in "${targets[@]}"; do
    name="Ropefall-$version-$target"
    stage="$out/stage/$name"
    rm -rf "$stage"
    echo "== $name"
    # ReadyToRun starts the game noticeably faster and the SDK cross-compiles it for every target from
    # Linux. Trimming stays off: the animation events find their receivers by name and the reports are
    # written with reflection-based JSON, both of which a trimmed build breaks.
    dotnet publish src/Ropefall/Ropefall.csproj -c Release -r "$target" --self-contained \
        -p:PublishSingleFile=true -p:IncludeNativeLibrariesForSelfExtract=true \
        -p:PublishReadyToRun=true -p:PublishTrimmed=false -p:DebugType=none \
        -o "$stage" -nologo -v quiet
    rm -f "$stage"/*.pdb

    exe="Ropefall"
    case "$target" in win-*) exe="Ropefall.exe" ;; esac
    [ -f "$stage/$exe" ] || { echo "release.sh: $target published no $exe" >&2; exit 1; }
    [ -f "$stage/assets/fonts/DejaVuSans-Bold.ttf" ] || { echo "release.sh: $target is missing its font" >&2; exit 1; }

    sed -e "s/@VERSION@/$version/g" -e "s/@TARGET@/$target/g" -e "s/@EXE@/$exe/g" \
        packaging/README-player.txt > "$stage/README.txt"
    case "$target" in
        linux-*)
            cp packaging/linux/ropefall.desktop "$stage/ropefall.desktop"
            cp packaging/linux/install-desktop-entry.sh "$stage/"
            chmod +x "$stage/$exe"
            # The icon comes from the same painter as the window's, drawn by the program just published.
            "$stage/$exe" icon --out "$stage/ropefall.png" --size 256 >/dev/null
            ;;
    esac

    archive="$out/$name.tar.gz"
    tar -czf "$archive" -C "$out/stage" "$name"
    echo "   $(du -h "$archive" | cut -f1)  $archive"
done
rm -rf "$out/stage"
