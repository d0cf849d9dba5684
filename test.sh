#!/usr/bin/env bash
# Runs every test. On a machine without an X display it starts a virtual one (Xvfb) for the window
# test, installing it first where it is missing and we are allowed to (root).
set -euo pipefail
cd "$(dirname "$0")"

results=$(mktemp -d)
xvfb_pid=""
cleanup() { [ -n "$xvfb_pid" ] && kill "$xvfb_pid" 2>/dev/null || true; rm -rf "$results"; }
trap cleanup EXIT

if [ -z "${DISPLAY:-}" ]; then
  if ! command -v Xvfb >/dev/null 2>&1 && [ "$(id -u)" = 0 ] && command -v apt-get >/dev/null 2>&1; then
    echo "installing xvfb..."
    (apt-get update -qq && DEBIAN_FRONTEND=noninteractive apt-get install -y -qq xvfb >/dev/null) \
      || echo "could not install xvfb; the window test will be skipped"
  fi
  if command -v Xvfb >/dev/null 2>&1; then
    for n in $(seq 90 140); do
      [ -e "/tmp/.X11-unix/X$n" ] || [ -e "/tmp/.X$n-lock" ] && continue
      Xvfb ":$n" -screen 0 1280x1024x24 -nolisten tcp >/dev/null 2>&1 &
      xvfb_pid=$!
      sleep 1
      if kill -0 "$xvfb_pid" 2>/dev/null; then export DISPLAY=":$n"; break; fi
      xvfb_pid=""
    done
  fi
fi
echo "DISPLAY=${DISPLAY:-none}"

status=0
dotnet test BaseDefence.slnx --logger "trx" --results-directory "$results" "$@" || status=$?

passed=0; failed=0; skipped=0
for f in "$results"/*.trx; do
  [ -e "$f" ] || continue
  counters=$(grep -o '<Counters [^>]*>' "$f" | head -1)
  p=$(sed -n 's/.* passed="\([0-9]*\)".*/\1/p' <<<"$counters")
  fl=$(sed -n 's/.* failed="\([0-9]*\)".*/\1/p' <<<"$counters")
  nx=$(sed -n 's/.* notExecuted="\([0-9]*\)".*/\1/p' <<<"$counters")
  passed=$((passed + ${p:-0})); failed=$((failed + ${fl:-0})); skipped=$((skipped + ${nx:-0}))
done
echo "$passed passed, $failed failed, $skipped skipped"
exit $status
