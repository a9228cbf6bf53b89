#!/usr/bin/env bash
# Installs what is missing, builds the game and starts it. Options go to the game: try --help.
set -euo pipefail
root=$(cd "$(dirname "$0")" && pwd)
source "$root/scripts/system-packages.sh"

install_missing "${GAME_PACKAGES[@]}" || echo "Trying to start without them." >&2
echo "Building Qivra..." >&2
dotnet publish "$root/src/Qivra.Desktop" --output "$root/artifacts/game" --verbosity quiet >&2
exec dotnet "$root/artifacts/game/qivra.dll" "$@"
