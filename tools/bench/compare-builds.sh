#!/usr/bin/env bash
# Compares an older build of the game with the current tree, in one run on this machine:
# drawn fps at 540x960 and 1080x1920 (the bench in the window), draw calls and triangles per
# frame, the first frame's time after start in the window and headless (medians of several
# runs), and the headless bench's frame cost and steady allocation. Both are published as the
# player gets them: Release, linux-x64, framework-dependent.
#
#   tools/bench/compare-builds.sh BASE_REF
#
# A build from before the bench in the window gets it from drawn-bench-for-older-builds.patch,
# beside this script, or from the commits that brought it; failing both, its drawn figures read n/a.
# Environment: START_RUNS (default 7) runs per first-frame figure; BENCH_FRAMES (default 600)
# drawn frames per bench.
set -euo pipefail

if [[ $# -ne 1 ]]; then
    echo "usage: $0 BASE_REF" >&2
    exit 2
fi

base_ref=$1
start_runs=${START_RUNS:-7}
bench_frames=${BENCH_FRAMES:-600}
here=$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)
repo=$(git -C "$here" rev-parse --show-toplevel)
work=$(mktemp -d "${TMPDIR:-/tmp}/mossgrove-compare.XXXXXX")
base_tree=$work/base-tree

cleanup() {
    git -C "$repo" worktree remove --force "$base_tree" >/dev/null 2>&1 || true
    rm -rf "$work"
}
trap cleanup EXIT

# The two commits that brought the bench in the window, for a base on the line they were made on.
drawn_bench_commits=(4fc4224 3556739)

git -C "$repo" worktree add --quiet --detach "$base_tree" "$base_ref"
if ! grep -q "drawn fps median" "$base_tree/src/Mossgrove.Game/Autoplay/BenchRun.cs" 2>/dev/null; then
    if git -C "$base_tree" apply --check "$here/drawn-bench-for-older-builds.patch" 2>/dev/null; then
        git -C "$base_tree" apply "$here/drawn-bench-for-older-builds.patch"
        echo "base: the bench in the window added from drawn-bench-for-older-builds.patch" >&2
    elif git -C "$base_tree" cherry-pick --no-commit "${drawn_bench_commits[@]}" >/dev/null 2>&1; then
        echo "base: the bench in the window added from its own commits" >&2
    else
        git -C "$base_tree" cherry-pick --abort >/dev/null 2>&1 || true
        git -C "$base_tree" reset --quiet --hard
        echo "base: has no bench in the window and it could not be added; its drawn figures read n/a" >&2
    fi
fi

publish() { # tree output
    # A trimmed package publish shares these folders, and the SDK takes its precompiled and trimmed
    # libraries as up to date: each publish starts them afresh.
    rm -rf "$1/src/Mossgrove/obj/Release/net10.0/linux-x64/R2R" "$1/src/Mossgrove/obj/Release/net10.0/linux-x64/linked"
    dotnet publish "$1/src/Mossgrove" -c Release -r linux-x64 --self-contained false -o "$2" -nologo -v quiet >"$work/publish.log" 2>&1 \
        || { cat "$work/publish.log" >&2; exit 1; }
}

echo "publishing $base_ref and the current tree..." >&2
publish "$base_tree" "$work/base"
publish "$repo" "$work/current"

in_window() { xvfb-run -a -s "-screen 0 1280x1024x24" "$@"; }

# The bench's screen is tall enough for its largest window.
in_tall_window() { xvfb-run -a -s "-screen 0 1280x2048x24" "$@"; }

# Prints the number after "$2" in the first line of file $1 holding it, or nothing.
figure() { grep -m1 -F "$2" "$1" 2>/dev/null | sed -E "s/.*$2[^0-9-]*(-?[0-9]+(\.[0-9]+)?).*/\1/" || true; }

median() { sort -g | awk '{ v[NR] = $1 } END { if (NR == 0) print ""; else if (NR % 2) print v[(NR + 1) / 2]; else print (v[NR / 2] + v[NR / 2 + 1]) / 2 }'; }

declare -A result

measure() { # name build-dir
    local name=$1 game=$2/Mossgrove out=$work/$1.out data=$work/$1.data
    for size in 540x960 1080x1920; do
        rm -rf "$data"
        in_tall_window "$game" --bench --frames "$bench_frames" --window-size "$size" --data-dir "$data" >"$out" 2>&1 || true
        result[$name,fps,$size]=$(figure "$out" "drawn fps median:")
        result[$name,calls,$size]=$(figure "$out" "draw calls per frame:")
        result[$name,triangles,$size]=$(figure "$out" "triangles per frame:")
    done

    rm -rf "$data"
    "$game" --headless --bench --data-dir "$data" >"$out" 2>&1 || true
    result[$name,cost]=$(figure "$out" "frame cost median:")
    result[$name,steady]=$(figure "$out" "allocated per steady frame:")
    result[$name,benchstart]=$(figure "$out" "start-up to first frame:")

    local window=() scene=() headless=()
    for ((i = 0; i < start_runs; i++)); do
        rm -rf "$data"
        in_window "$game" --frames 60 --data-dir "$data" >"$out" 2>&1 || true
        window+=("$(figure "$out" "First frame shown")")
        scene+=("$(figure "$out" "game scene's first frame")")
        rm -rf "$data"
        "$game" --headless --frames 1 --data-dir "$data" >"$out" 2>&1 || true
        headless+=("$(figure "$out" "First frame shown")")
    done
    result[$name,window]=$(printf '%s\n' "${window[@]}" | grep . | median)
    result[$name,scene]=$(printf '%s\n' "${scene[@]}" | grep . | median)
    result[$name,headless]=$(printf '%s\n' "${headless[@]}" | grep . | median)
}

echo "measuring $base_ref..." >&2
measure base "$work/base"
echo "measuring the current tree..." >&2
measure current "$work/current"

row() { # label key
    local base=${result[base,$2]:-} current=${result[current,$2]:-} ratio=n/a
    if [[ -n $base && -n $current ]] && awk "BEGIN { exit !($base != 0) }"; then
        ratio=$(awk "BEGIN { printf \"%.2f\", $current / $base }")
    fi
    printf '| %-44s | %14s | %14s | %6s |\n' "$1" "${base:-n/a}" "${current:-n/a}" "$ratio"
}

current_ref=$(git -C "$repo" describe --always --dirty)
echo
echo "$(nproc) cores"
printf '| %-44s | %14s | %14s | %6s |\n' "figure" "$base_ref" "$current_ref" "ratio"
printf '|%s|%s|%s|%s|\n' "$(printf -- '-%.0s' {1..46})" "$(printf -- '-%.0s' {1..16})" "$(printf -- '-%.0s' {1..16})" "$(printf -- '-%.0s' {1..8})"
for size in 540x960 1080x1920; do
    row "drawn fps median, $size" "fps,$size"
    row "draw calls per frame, $size" "calls,$size"
    row "triangles per frame, $size" "triangles,$size"
done
row "first frame in the window, ms after start" window
row "game scene's first frame, ms after launch" scene
row "first frame headless, ms after start" headless
row "headless bench start-up to first frame, ms" benchstart
row "headless frame cost median, ms" cost
row "headless allocated per steady frame, bytes" steady
