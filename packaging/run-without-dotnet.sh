#!/usr/bin/env bash
# Runs a command as a machine without .NET would: an empty environment but for HOME, the display
# and PATH=/usr/bin:/bin, and, when run as root, the installed .NET hidden under a private mount
# so that not even a stray lookup could find it.
#   packaging/run-without-dotnet.sh COMMAND [ARG...]
set -euo pipefail

keep=(HOME="$HOME" PATH=/usr/bin:/bin)
[[ -n "${DISPLAY:-}" ]] && keep+=(DISPLAY="$DISPLAY")
[[ -n "${XAUTHORITY:-}" ]] && keep+=(XAUTHORITY="$XAUTHORITY")

installed=""
if command -v dotnet > /dev/null; then
    installed="$(dirname "$(readlink -f "$(command -v dotnet)")")"
fi

if [[ -n "$installed" && "$EUID" -eq 0 ]] && unshare --mount true 2> /dev/null; then
    empty="$(mktemp -d)"
    trap 'rmdir "$empty"' EXIT
    unshare --mount -- sh -c 'mount --bind "$1" "$2" && shift 2 && exec "$@"' sh "$empty" "$installed" env -i "${keep[@]}" "$@"
else
    env -i "${keep[@]}" "$@"
fi
