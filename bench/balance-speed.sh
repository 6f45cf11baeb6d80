#!/usr/bin/env bash
# The balance simulator's speed: 1,000 player-hours (PLAYERS x HOURS) at the game's fixed step, one game a core.
# Prints the wall time, game-hours per core-second and the memory high-water mark of the process.
set -euo pipefail
cd "$(dirname "$0")/.."
players=${PLAYERS:-1000} hours=${HOURS:-1} jobs=${JOBS:-$(nproc)}
out=$(mktemp -d)
trap 'rm -rf "$out"' EXIT
dotnet build src/Spinworks.Balance -c Release -v q -nologo >/dev/null
app=src/Spinworks.Balance/bin/Release/net10.0/Spinworks.Balance.dll
/usr/bin/time -f '%e %U %S %M' -o "$out/time" dotnet "$app" --players "$players" --hours "$hours" --jobs "$jobs" --out "$out/report" --quiet >"$out/log"
tail -n 1 "$out/log"
read -r wall user sys rss <"$out/time"
python3 - "$players" "$hours" "$jobs" "$wall" "$user" "$sys" "$rss" <<'PY'
import sys
players, hours, jobs, wall, user, sys_, rss = sys.argv[1:]
game_hours = int(players) * float(hours)
cpu = float(user) + float(sys_)
print(f"{game_hours:.0f} player-hours in {float(wall):.1f} s wall, {cpu:.0f} CPU-s with {jobs} jobs: "
      f"{game_hours / cpu:.3f} game-hours per core-second; peak memory {int(rss) / 1024:.0f} MiB "
      f"({int(rss) / 1024 / int(jobs):.1f} MiB a running game, runtime included)")
PY
