#!/usr/bin/env bash
# Installs what is missing, checks the formatting, builds and runs every test. Options go to `dotnet test`.
set -euo pipefail
cd "$(dirname "$0")"
source scripts/system-packages.sh

install_missing "${GAME_PACKAGES[@]}" "${WINDOW_TEST_PACKAGES[@]}"
dotnet format whitespace --folder --verify-no-changes
# The code style of .editorconfig (namespaces, usings, unused members); the build enforces the same rules.
dotnet format style Qivra.slnx --verify-no-changes
dotnet build --configuration Release --verbosity quiet

results=artifacts/test-results
rm -rf "$results"
status=0
dotnet test --configuration Release --no-build --logger trx --results-directory "$results" "$@" || status=$?

# One line for all test projects together.
total() { cat "$results"/*.trx | grep -o "<Counters [^>]*" | grep -o " $1=\"[0-9]*" | cut -d'"' -f2 | awk '{ n += $1 } END { print n + 0 }'; }
echo "$(total passed) passed, $(total failed) failed"
exit $status
