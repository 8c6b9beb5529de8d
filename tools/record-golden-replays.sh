#!/usr/bin/env bash
# Records the golden replays under tests/Barricade.Tests/Replays/Golden again, each played by its
# recipe (GoldenRecipes.cs), then verifies them. Only for a deliberate change of the rules: commit
# the new files saying which rule changed and why play differs. A golden that fails without such a
# change is a regression to find, not a file to record again.
set -euo pipefail
cd "$(dirname "$0")/.."
dotnet build tests/Barricade.Tests -v q -nologo >/dev/null
BARRICADE_RECORD_REPLAYS=1 dotnet test tests/Barricade.Tests --no-build -nologo \
  --filter "FullyQualifiedName~Barricade.Tests.Replays.Golden.GoldenReplayTests"
ls -l tests/Barricade.Tests/Replays/Golden/*.replay
