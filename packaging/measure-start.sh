#!/usr/bin/env bash
# Start-up of the Linux package against the untrimmed Release build of the same code, in one run:
# the time from process start to the first frame in the window (and to the game scene's first
# frame), as the game logs it, median of RUNS starts each, taken in turn so that the machine's
# load falls on all alike; also whether both list the same test scenes and play levels 0-9 alike,
# and the archives' sizes.
# With no argument it builds the Linux package first, so both come from the code as it stands.
#   RUNS=7 packaging/measure-start.sh [artifacts/Mossgrove-linux-x64.tar.gz]
set -euo pipefail

root="$(cd "$(dirname "$0")/.." && pwd)"
if [[ -z "${DISPLAY:-}" ]]; then
    # A display number of its own, away from the :99 upwards that other runs on the machine take.
    exec xvfb-run -a -n $((200 + RANDOM % 500)) -s "-screen 0 1280x1024x24" "$0" "$@"
fi

runs="${RUNS:-7}"
archive="${1:-}"
if [[ -z "$archive" ]]; then
    "$root/packaging/build-packages.sh" linux-x64
    archive="$root/artifacts/Mossgrove-linux-x64.tar.gz"
fi
archive="$(readlink -f "$archive")"

work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
tar -C "$work" -xzf "$archive"
package="$work/Mossgrove-linux-x64/Mossgrove"

echo "== untrimmed Release builds of the same code"
dotnet publish "$root/src/Mossgrove/Mossgrove.csproj" -c Release -o "$work/published" -nologo -v quiet
dotnet build "$root/src/Mossgrove/Mossgrove.csproj" -c Release -nologo -v quiet > /dev/null
built="$root/src/Mossgrove/bin/Release/net10.0/Mossgrove.dll"

variants=(package published built)
describe() {
    case "$1" in
        package) echo "package: ./Mossgrove (self-contained, trimmed, ReadyToRun)" ;;
        published) echo "dotnet Mossgrove.dll (dotnet publish -c Release: ReadyToRun, untrimmed)" ;;
        built) echo "dotnet Mossgrove.dll (dotnet build -c Release: JIT, untrimmed)" ;;
    esac
}
launch() {
    local variant="$1"; shift
    case "$variant" in
        package) "$package" "$@" ;;
        published) dotnet "$work/published/Mossgrove.dll" "$@" ;;
        built) dotnet "$built" "$@" ;;
    esac
}

echo "== test scenes listed by --scene nosuch"
for variant in package built; do
    launch "$variant" --headless --scene nosuch --data-dir "$work/scenes-$variant" 2>&1 \
        | sed -n 's/.*known scenes: //p' | tr ',' '\n' | sed 's/^ *//' > "$work/scenes-$variant.txt" || true
done
if cmp -s "$work/scenes-package.txt" "$work/scenes-built.txt" && [[ -s "$work/scenes-package.txt" ]]; then
    echo "same $(wc -l < "$work/scenes-package.txt") test scenes in the package and the untrimmed build"
else
    diff "$work/scenes-package.txt" "$work/scenes-built.txt" || true
    echo "measure-start: the package and the untrimmed build list different test scenes" >&2
    exit 1
fi

echo "== levels 0-9 headless"
for variant in package built; do
    launch "$variant" --headless --autoplay --levels 0-9 --data-dir "$work/play-$variant" 2>&1 \
        | grep -E '^(level [0-9]+:|autoplay:|gems:)' > "$work/play-$variant.txt" || true
done
if cmp -s "$work/play-package.txt" "$work/play-built.txt" && grep -q '10 won, 0 failed' "$work/play-package.txt"; then
    grep '^autoplay:' "$work/play-package.txt"
    echo "the package and the untrimmed build play every level alike, shot for shot"
else
    diff "$work/play-package.txt" "$work/play-built.txt" || true
    echo "measure-start: the package and the untrimmed build play levels 0-9 differently" >&2
    exit 1
fi

median() { sort -n | awk '{ a[NR] = $1 } END { print (NR % 2) ? a[(NR + 1) / 2] : (a[NR / 2] + a[NR / 2 + 1]) / 2 }'; }

echo "== $runs window starts each, in turn (ms from process start)"
for ((run = 1; run <= runs; run++)); do
    for variant in "${variants[@]}"; do
        log="$work/$variant-$run.log"
        if ! launch "$variant" --frames 2 --data-dir "$work/data-$variant-$run" > "$log" 2>&1; then
            tail -20 "$log" >&2
            echo "measure-start: start $run of $(describe "$variant") failed" >&2
            exit 1
        fi
        sed -n 's/.*First frame shown \([0-9]*\) ms after start.*/\1/p' "$log" >> "$work/$variant.first"
        sed -n "s/.*game scene's first frame \([0-9]*\) ms after launch.*/\1/p" "$log" >> "$work/$variant.game"
    done
done

printf '%-75s %12s %12s   %s\n' "build" "first frame" "game scene" "each first frame"
echo "(first frame: from process start; game scene: its first frame, from the game's own start)"
for variant in "${variants[@]}"; do
    printf '%-75s %9s ms %9s ms   %s\n' "$(describe "$variant")" \
        "$(median < "$work/$variant.first")" "$(median < "$work/$variant.game")" "$(tr '\n' ' ' < "$work/$variant.first")"
done

echo "== archives"
for file in "$root"/artifacts/Mossgrove-*; do
    stat -c "%n %s" "$file" | awk '{ n = split($1, p, "/"); printf "%-32s %6.1f MB\n", p[n], $2 / 1048576 }'
done
