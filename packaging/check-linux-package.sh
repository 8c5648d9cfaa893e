#!/usr/bin/env bash
# Checks the Linux package as a player gets it: unpacked into an empty folder and started with no
# .NET to be found, it draws its first frame in a virtual display, and it plays levels 0 to 9
# headless, all won. With no argument it builds the package first (packaging/build-packages.sh).
# Needs xvfb-run and ImageMagick's identify.
#   packaging/check-linux-package.sh [artifacts/Mossgrove-linux-x64.tar.gz]
set -euo pipefail

root="$(cd "$(dirname "$0")/.." && pwd)"
archive="${1:-}"
if [[ -z "$archive" ]]; then
    "$root/packaging/build-packages.sh" linux-x64
    archive="$root/artifacts/Mossgrove-linux-x64.tar.gz"
fi
archive="$(readlink -f "$archive")"

work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
fail() { echo "check-linux-package: $*" >&2; exit 1; }

tar -C "$work" -xzf "$archive"
package="$work/Mossgrove-linux-x64"
[[ -x "$package/Mossgrove" ]] || fail "no executable Mossgrove in $archive"
for file in mossgrove.desktop mossgrove.png completions/mossgrove.bash Resources/Fonts/OFL.txt; do
    [[ -f "$package/$file" ]] || fail "the package lacks $file"
done

cd "$package"
without_dotnet="$root/packaging/run-without-dotnet.sh"

echo "== first frame in a virtual display"
if ! xvfb-run -a -n $((200 + RANDOM % 500)) -s "-screen 0 1280x1024x24" "$without_dotnet" ./Mossgrove \
        --frames 60 --screenshot "$work/first.png" --data-dir "$work/window-data" > "$work/window.log" 2>&1; then
    cat "$work/window.log" >&2
    fail "the window run failed"
fi
grep -m1 "First frame shown" "$work/window.log" || fail "the window run logged no first frame"
[[ -s "$work/first.png" ]] || fail "no screenshot written"
colours="$(identify -format '%k' "$work/first.png")"
(( colours > 100 )) || fail "the screenshot is nearly blank ($colours colours)"
echo "screenshot: $(identify -format '%wx%h' "$work/first.png"), $colours colours"

echo "== levels 0-9 headless"
if ! "$without_dotnet" ./Mossgrove --headless --autoplay --levels 0-9 --data-dir "$work/play-data" > "$work/play.log" 2>&1; then
    tail -20 "$work/play.log" >&2
    fail "the headless autoplay of levels 0-9 did not win every level cleanly"
fi
grep "^autoplay:" "$work/play.log"

echo "check-linux-package: passed"
