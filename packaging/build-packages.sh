#!/usr/bin/env bash
# Builds the downloadable packages: self-contained, precompiled and trimmed, one per platform,
# into artifacts/ (tar.gz for Linux and macOS, zip for Windows). Each carries only its own
# platform's native libraries, the game's resources, the shell completions, and on Linux a
# desktop entry with its icon.
#   packaging/build-packages.sh                 all three
#   packaging/build-packages.sh linux-x64 ...   only those named
set -euo pipefail

root="$(cd "$(dirname "$0")/.." && pwd)"
artifacts="$root/artifacts"
completions="$root/packaging/completions"
all_rids=(linux-x64 win-x64 osx-arm64)
rids=("${@:-${all_rids[@]}}")

fail() { echo "build-packages: $*" >&2; exit 1; }

for file in mossgrove.bash _mossgrove mossgrove.fish; do
    [[ -f "$completions/$file" ]] || fail "missing $completions/$file: the shell completion scripts must be in packaging/completions/ before packaging"
done

# The native libraries a package must carry, and nothing of another platform's.
expected_natives() {
    case "$1" in
        linux-x64) echo "libHarfBuzzSharp.so libSkiaSharp.so libraylib.so" ;;
        win-x64) echo "libHarfBuzzSharp.dll libSkiaSharp.dll raylib.dll" ;;
        osx-arm64) echo "libHarfBuzzSharp.dylib libSkiaSharp.dylib libraylib.dylib" ;;
        *) fail "unknown platform $1 (known: ${all_rids[*]})" ;;
    esac
}

check_natives() {
    local rid="$1" folder="$2" found
    found="$(cd "$folder" && find . -type f \( -iname '*skiasharp*' -o -iname '*harfbuzzsharp*' -o -iname '*raylib*' \) \
        ! -name SkiaSharp.dll ! -name HarfBuzzSharp.dll ! -name SkiaSharp.HarfBuzz.dll ! -name Raylib-cs.dll \
        -printf '%P\n' | sort | tr '\n' ' ' | sed 's/ $//')"
    [[ "$found" == "$(expected_natives "$rid")" ]] || fail "$rid carries native libraries [$found], expected [$(expected_natives "$rid")]"
    if [[ -n "$(find "$folder" -name '*.pdb' -print -quit)" ]]; then
        fail "$rid carries debug symbols: $(find "$folder" -name '*.pdb' | head -3 | tr '\n' ' ')"
    fi
}

make_zip() {
    local parent="$1" name="$2" archive="$3"
    if command -v zip > /dev/null; then
        (cd "$parent" && zip -qr -X "$archive" "$name")
    else
        (cd "$parent" && python3 -m zipfile -c "$archive" "$name")
    fi
}

mkdir -p "$artifacts"
for rid in "${rids[@]}"; do
    expected_natives "$rid" > /dev/null
    name="Mossgrove-$rid"
    stage="$artifacts/stage-$rid"
    folder="$stage/$name"
    rm -rf "$stage"
    echo "== $rid"
    # A trimmed and an untrimmed publish share these folders, and the SDK takes the other's
    # precompiled and trimmed libraries as up to date: each publish starts them afresh.
    rm -rf "$root/src/Mossgrove/obj/Release/net10.0/$rid/R2R" "$root/src/Mossgrove/obj/Release/net10.0/$rid/linked"
    dotnet publish "$root/src/Mossgrove/Mossgrove.csproj" -c Release -p:PublishProfile="$rid" -p:PublishDir="$folder/" -nologo -v quiet
    check_natives "$rid" "$folder"
    cp -r "$completions" "$folder/completions"
    if [[ "$rid" == linux-* ]]; then
        cp "$root/packaging/linux/mossgrove.desktop" "$root/packaging/linux/mossgrove.png" "$folder/"
    fi

    case "$rid" in
        win-*) archive="$artifacts/$name.zip"; rm -f "$archive"; make_zip "$stage" "$name" "$archive" ;;
        *) archive="$artifacts/$name.tar.gz"; tar -C "$stage" -czf "$archive" "$name" ;;
    esac
    rm -rf "$stage"
    echo "$archive $(du -h "$archive" | cut -f1)"
done
