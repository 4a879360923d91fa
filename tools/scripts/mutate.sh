#!/usr/bin/env bash
# Mutation testing of the rules: makes small changes to the code, one at a time, runs the tests that reach each change
# and reports those that no test noticed. Usage: tools/scripts/mutate.sh FOLDER-OR-FILE..., for example
#   tools/scripts/mutate.sh src/game/units
# A folder stands for its own files, not its subfolders. The report goes to artifacts/mutation/NAME/reports, named
# after the first argument. MUTATION_MINUTES (60) bounds the run, MUTATION_CONCURRENCY (4) the parallel test runs, and
# MUTATION_TESTS, a filter as `dotnet test --filter` takes it, narrows the tests that are run.
set -euo pipefail
cd "$(dirname "$0")/../.."

[ $# -gt 0 ] || { echo "Name a folder or file of the game, such as src/game/units." >&2; exit 2; }
patterns=()
for target in "${@%/}"; do
    [ -e "$target" ] || { echo "$target does not exist." >&2; exit 2; }
    [ -d "$target" ] && patterns+=(--mutate "**/$target/*.cs") || patterns+=(--mutate "**/$target")
done
first=${1%/}
name=$(echo "${first#src/game/}" | tr / -)

dotnet tool restore >/dev/null
cd tests
# The real window and the long self-playing runs reach nothing that other tests do not, at many times the cost.
tests=${MUTATION_TESTS:-'FullyQualifiedName!~RealWindowTests&FullyQualifiedName!~MonkeyTests&FullyQualifiedName!~ScriptedPlayerTests'}
timeout "${MUTATION_MINUTES:-60}m" dotnet stryker --project Vantorq.Game.csproj --configuration Release \
    --concurrency "${MUTATION_CONCURRENCY:-4}" "${patterns[@]}" \
    --test-case-filter "$tests" \
    --reporter Html --reporter Json --reporter Progress --output "../artifacts/mutation/$name" --skip-version-check
