#!/usr/bin/env bash
# Applies the build rules' mechanical fixes to the whole tree: unused usings removed, then whitespace and
# code style as .editorconfig sets them. Safe to re-run (a clean tree is left unchanged). What it cannot fix
# the build reports; fix those by hand.
set -euo pipefail
cd "$(dirname "${BASH_SOURCE[0]}")/.."

# The benchmarks are not in the solution, so each pass runs on both.
targets=(Tarnwick.sln bench/Tarnwick.Bench/Tarnwick.Bench.csproj)

for t in "${targets[@]}"; do
    dotnet format style "$t" --diagnostics IDE0005 --severity warn -v q
done
for t in "${targets[@]}"; do
    dotnet format whitespace "$t" -v q
    dotnet format style "$t" --severity warn -v q
done
