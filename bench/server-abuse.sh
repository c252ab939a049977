#!/usr/bin/env bash
# The game server's abuse and stream figures: 25,000 connections and 10,000 streams need more open
# files than a shell is given by default; the limit is raised for this shell and its children only.
set -euo pipefail
cd "$(dirname "$0")/.."
ulimit -n 65536 2>/dev/null || ulimit -n "$(ulimit -Hn)"
exec dotnet run -c Release --project bench -- abuse
