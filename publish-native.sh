#!/usr/bin/env bash
# Publishes the natively compiled game (ahead of time, one program that needs no runtime of its own) with the
# embedded server and ad network beside it, to src/Tapzolo.App/bin/Release/net10.0/linux-x64/publish/.
# Run it there as ./Tapzolo; it takes the same options as the game built by `dotnet run`.
set -euo pipefail
cd "$(dirname "$0")"
dotnet publish src/Tapzolo.App -c Release -p:NativeGame=true --nologo -v q "$@"
echo "native game: src/Tapzolo.App/bin/Release/net10.0/linux-x64/publish/Tapzolo"
