#!/usr/bin/env bash
# The kill soak of the save: the game runs headless on one data folder and is killed with SIGKILL at random
# moments, then started again; after each kill the store must be whole and hold every item, none twice.
# usage: bench/soak.sh [kills (500)] [time budget in seconds (3600)]
# Not part of the test suite: it takes about two seconds per kill. Exit code 0 when nothing was lost or broken.
set -euo pipefail
cd "$(dirname "$0")/.."
dotnet build -c Release bench -v q -nologo >/dev/null
exec dotnet bench/bin/Release/net10.0/Bench.dll soak "${1:-500}" "${2:-3600}"
