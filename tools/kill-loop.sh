#!/usr/bin/env bash
# The kill loop: starts the game on one data folder again and again while it plays and saves
# (BISTRO_SAVE_SOAK), kills it with SIGKILL at a random moment, and checks on the next start
# that no confirmed save was lost: the coins it loads are at least those of the last save the
# killed run confirmed, and no file ever had to be set aside as damaged. A loop in which no start
# followed a confirmed save checked nothing, and fails.
# usage: tools/kill-loop.sh [KILLS (300)] [Bistro.dll (the Release build)]
set -euo pipefail
cd "$(dirname "$0")/.."
kills=${1:-300}
dll=${2:-src/App/bin/Release/net10.0/Bistro.dll}
[ -f "$dll" ] || { echo "kill-loop: $dll is missing; build the solution first" >&2; exit 2; }

work=$(mktemp -d)
pid=""
trap '[ -z "$pid" ] || kill -KILL "$pid" 2>/dev/null || true; rm -rf "$work"' EXIT
folder="$work/data"
confirmed=0
saved=0
checked=0

fail() {
  echo "kill-loop: kill $1: $2" >&2
  cat "$folder/logs/bistro.log" >&2 2>/dev/null || true
  exit 1
}

for ((kill = 1; kill <= kills; kill++)); do
  out="$work/run-$kill.txt"
  : >"$out"
  BISTRO_SAVE_SOAK=1 dotnet "$dll" --headless --frames 100000000 --data-dir "$folder" --seed "$kill" >"$out" 2>"$work/err.txt" &
  pid=$!
  # Every fourth kill lands at a random moment of start-up; the others while the saves run.
  if ((kill % 4 == 0)); then
    sleep "0.$(printf '%03d' $((RANDOM % 1000)))"
  else
    for ((wait = 0; wait < 300; wait++)); do
      grep -q '^saved ' "$out" && break
      sleep 0.05
    done
    sleep "0.$(printf '%03d' $((RANDOM % 400)))"
  fi
  kill -KILL "$pid" 2>/dev/null || true
  wait "$pid" 2>/dev/null || true
  pid=""

  loaded=$(grep -m1 '^loaded ' "$out" | cut -d' ' -f2 || true)
  if [ -n "$loaded" ]; then
    ((loaded >= confirmed)) || fail "$kill" "loaded $loaded coins, but the run before confirmed a save of $confirmed"
    ((saved == 0)) || checked=$((checked + 1))
    last=$(grep '^saved ' "$out" | tail -n 1 | cut -d' ' -f2 || true)
    [ -z "$last" ] || saved=$((saved + 1))
    confirmed=${last:-$loaded}
  fi
  if compgen -G "$folder/*.damaged-*" >/dev/null; then fail "$kill" "a file was set aside as damaged: $(ls "$folder" | grep damaged)"; fi
  [ ! -e "$folder/data.lost" ] || fail "$kill" "the save was noted as lost"
done
((checked > 0)) || { echo "kill-loop: no start followed a confirmed save, so nothing was checked" >&2; exit 1; }
echo "kill-loop: $kills kills, no confirmed save lost ($checked starts checked; last confirmed: $confirmed coins)"
