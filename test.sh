#!/usr/bin/env bash
# Builds everything and runs every test suite. Window tests run when a display is present
# (DISPLAY set, e.g. under Xvfb) and say that they were skipped otherwise.
set -euo pipefail
cd "$(dirname "$0")"
dotnet build Tapzolo.slnx -c Release --nologo -v q
dotnet test Tapzolo.slnx -c Release --no-build --nologo
