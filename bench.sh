#!/usr/bin/env bash
# Prints each benchmark as "name: ratio (ours / baseline)". Names as arguments choose some of them.
set -euo pipefail
cd "$(dirname "$0")"
source scripts/system-packages.sh

install_missing "${GAME_PACKAGES[@]}" "${WINDOW_TEST_PACKAGES[@]}"
dotnet publish benchmarks/Qivra.Benchmarks --output artifacts/benchmarks --verbosity quiet >&2
export LIBGL_ALWAYS_SOFTWARE=1 SDL_VIDEO_DRIVER=x11 SDL_AUDIO_DRIVER=dummy
exec xvfb-run --auto-servernum --server-args='-screen 0 1280x720x24 -noreset' dotnet artifacts/benchmarks/Qivra.Benchmarks.dll "$@"
