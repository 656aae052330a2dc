#!/usr/bin/env bash
# Runs a command beside a private PostgreSQL server: a new cluster in a temp folder, reached only
# through a socket in that folder (no TCP port, trust for its owner), stopped and removed when the
# command ends. The command finds it in BRINDLEMARK_TEST_POSTGRES, an Npgsql connection string.
# Installs Debian's postgresql when it is missing and we are root (CI); otherwise runs the command
# without it, and the tests that need it say so.
#   tests/scripts/with-postgres.sh COMMAND [ARGS...]
set -euo pipefail

find_bin() {
  local dir
  dir=$(ls -d /usr/lib/postgresql/*/bin 2>/dev/null | sort -V | tail -n 1 || true)
  [ -n "$dir" ] && [ -x "$dir/initdb" ] && echo "$dir"
}

bin=$(find_bin || true)
if [ -z "$bin" ]; then
  if [ "$(id -u)" -eq 0 ] && command -v apt-get >/dev/null 2>&1; then
    echo "Installing postgresql ..."
    export DEBIAN_FRONTEND=noninteractive
    apt-get update -q >/dev/null
    apt-get install -y -q --no-install-recommends postgresql >/dev/null
    bin=$(find_bin || true)
  fi
fi

if [ -z "$bin" ]; then
  echo "No PostgreSQL here (Debian: apt-get install postgresql); its tests are skipped." >&2
  exec "$@"
fi

# The server will not run as root: as root the cluster belongs to the postgres user.
as_owner=()
if [ "$(id -u)" -eq 0 ]; then
  as_owner=(runuser -u postgres --)
fi

folder=$(mktemp -d /tmp/brindlemark-postgres-XXXXXX)
if [ "$(id -u)" -eq 0 ]; then
  chown postgres: "$folder"
fi
chmod 700 "$folder"

stop() {
  (cd / && "${as_owner[@]}" "$bin/pg_ctl" -D "$folder/data" -m fast -w stop >/dev/null 2>&1) || true
  rm -rf "$folder"
}
trap stop EXIT

# From the cluster's folder: the postgres user may not enter the caller's.
(
  cd "$folder"
  "${as_owner[@]}" "$bin/initdb" -D "$folder/data" -U postgres --auth-local=trust --auth-host=reject -E UTF8 >"$folder/initdb.log" 2>&1 \
    || { cat "$folder/initdb.log" >&2; exit 1; }
  "${as_owner[@]}" "$bin/pg_ctl" -D "$folder/data" -l "$folder/server.log" -w \
    -o "-c listen_addresses='' -k $folder -c unix_socket_permissions=0700 -c max_connections=200" start >/dev/null \
    || { cat "$folder/server.log" >&2; exit 1; }
)

export BRINDLEMARK_TEST_POSTGRES="Host=$folder;Port=5432;Username=postgres;Database=postgres"
"$@"
