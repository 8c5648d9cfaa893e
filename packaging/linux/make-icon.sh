#!/usr/bin/env bash
# Renders the Linux package's icon from the game itself: the hoop test scene under a virtual
# display, cropped to the hoop and its stars. Needs xvfb-run and ImageMagick; the result is kept
# in the repository, so this runs only when the picture should change.
set -euo pipefail
root="$(cd "$(dirname "$0")/../.." && pwd)"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

xvfb-run -a -s "-screen 0 1280x1024x24" \
    dotnet run --project "$root/src/Mossgrove" -c Release -- \
    --scene ring --frames 30 --window-size 540x960 --data-dir "$work/data" --screenshot "$work/ring.png"
convert "$work/ring.png" -crop 470x470+20+90 +repage -resize 256x256 -strip "$root/packaging/linux/mossgrove.png"
echo "wrote packaging/linux/mossgrove.png"
