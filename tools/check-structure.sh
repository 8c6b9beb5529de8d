#!/usr/bin/env bash
# Checks the one rule of the tree that neither the compiler nor the architecture tests speak of:
# no source file is over 300 lines. The others (the allowed folder uses, no mutable statics beyond
# the process-wide state, MonoGame only in the desktop, the desktop reaching the game only through
# its entry points) are read as the compiler reads the code, by tools/Barricade.Architecture and
# the tests in tests/Barricade.Tests/Architecture.
# Prints "structure holds", or each file over the limit and exits 1. Needs only bash and find.
set -euo pipefail
cd "$(dirname "$0")/.."

max_lines=300
problems=()

# Source files of the tree, without build outputs.
sources() { find "$@" -name '*.cs' -not -path '*/obj/*' -not -path '*/bin/*' | sort; }

for file in $(sources src tests bench tools); do
  lines=$(wc -l <"$file")
  [ "$lines" -gt "$max_lines" ] && problems+=("$file: $lines lines (at most $max_lines)")
done

if [ ${#problems[@]} -eq 0 ]; then
  echo "structure holds"
  exit 0
fi
printf '%s\n' "${problems[@]}"
echo "${#problems[@]} structure violation(s)" >&2
exit 1
