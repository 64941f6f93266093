#!/usr/bin/env bash
# Runs a command against a throw-away PostgreSQL cluster on 127.0.0.1:
#   bash tests/Tapzolo.Server.Tests/with-postgres.sh dotnet test tests/Tapzolo.Server.Tests
# The cluster lives in a temporary folder, runs as the postgres user (the server refuses root),
# listens on a free port, and is stopped and removed when the command ends.
set -euo pipefail

if [ "$#" -eq 0 ]; then
  echo "usage: $0 <command…>" >&2
  exit 2
fi

bindir=$(ls -d /usr/lib/postgresql/*/bin 2>/dev/null | sort -V | tail -n 1 || true)
if [ -z "$bindir" ] || [ ! -x "$bindir/initdb" ]; then
  echo "PostgreSQL server binaries not found under /usr/lib/postgresql (install the postgresql package)" >&2
  exit 1
fi

as_pg() {
  if [ "$(id -u)" -eq 0 ]; then
    runuser -u postgres -- "$@"
  else
    "$@"
  fi
}

port=$(python3 -c 'import socket; s=socket.socket(); s.bind(("127.0.0.1", 0)); print(s.getsockname()[1]); s.close()')
work=$(mktemp -d /tmp/tapzolo-pg.XXXXXX)
password=$(head -c 18 /dev/urandom | base64 | tr -dc 'A-Za-z0-9' | head -c 20)
chmod 755 "$work"
mkdir -p "$work/data" "$work/socket"
if [ "$(id -u)" -eq 0 ]; then
  chown -R postgres "$work/data" "$work/socket"
fi
printf '%s\n' "$password" > "$work/pwfile"
chmod 644 "$work/pwfile"

cleanup() {
  as_pg "$bindir/pg_ctl" -D "$work/data" -m immediate stop >/dev/null 2>&1 || true
  rm -rf "$work"
}
trap cleanup EXIT

as_pg "$bindir/initdb" -D "$work/data" -U tapzolo --pwfile="$work/pwfile" -A scram-sha-256 --no-sync >/dev/null
as_pg "$bindir/pg_ctl" -D "$work/data" -l "$work/socket/server.log" -w \
  -o "-c listen_addresses=127.0.0.1 -p $port -k $work/socket -c fsync=off -c synchronous_commit=off -c full_page_writes=off -c max_connections=300" \
  start >/dev/null

export TAPZOLO_TEST_PG="Host=127.0.0.1;Port=$port;Username=tapzolo;Password=$password;Database=postgres"
set +e
"$@"
status=$?
set -e
exit $status
