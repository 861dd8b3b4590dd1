#!/usr/bin/env bash
# Builds everything with warnings as errors, runs every test, and ends with one line:
# "N passed, N failed" (", N skipped" when some were skipped, each skipped test named with its
# reason on a line of its own before it). Exits non-zero on any failure.
set -uo pipefail
cd "$(dirname "$0")"

results="$(mktemp -d)"
trap 'rm -rf "$results"' EXIT

dotnet build CrudeTower.sln -c Release -warnaserror -nologo -v quiet || { echo "0 passed, 1 failed"; exit 1; }

dotnet test tests/CrudeTower.Tests -c Release --no-build -nologo \
  --logger "trx;LogFileName=results.trx" --results-directory "$results" "$@"
status=$?

trx="$(find "$results" -name '*.trx' | head -n 1)"
if [ -z "$trx" ]; then
  echo "0 passed, 1 failed"
  exit 1
fi

counters="$(grep -o '<Counters [^>]*>' "$trx" | head -n 1)"
count() { echo "$counters" | grep -o " $1=\"[0-9]*\"" | grep -o '[0-9]*' || echo 0; }
passed=$(count passed)
failed=$(( $(count failed) + $(count error) + $(count timeout) + $(count aborted) ))

# The counters leave skips out (notExecuted stays 0), so skips are read from the results
# themselves: each one's name and the reason its attribute gave, one line each.
skips="$(awk '
  function plain(s) { gsub(/&quot;/, "\"", s); gsub(/&apos;/, "\x27", s); gsub(/&lt;/, "<", s); gsub(/&gt;/, ">", s); gsub(/&amp;/, "\\&", s); return s }
  function emit() { print "skipped: " name " (" (reason == "" ? "no reason given" : reason) ")"; open = 0 }
  /<UnitTestResult / {
    open = /outcome="NotExecuted"/
    if (open) { match($0, /testName="[^"]*"/); name = plain(substr($0, RSTART + 10, RLENGTH - 11)); reason = "" }
    if (open && /\/>[[:space:]]*$/) emit()
    next
  }
  open && /<Message>/ { reason = $0; sub(/.*<Message>/, "", reason); sub(/<\/Message>.*/, "", reason); reason = plain(reason) }
  open && /<\/UnitTestResult>/ { emit() }
' "$trx")"
skipped=0
[ -n "$skips" ] && skipped=$(echo "$skips" | wc -l) && echo "$skips"

line="$passed passed, $failed failed"
[ "$skipped" -gt 0 ] && line="$line, $skipped skipped"
echo "$line"

[ "$status" -eq 0 ] && [ "$failed" -eq 0 ] || exit 1
