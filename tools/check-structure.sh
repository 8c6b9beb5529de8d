#!/usr/bin/env bash
# Checks the rules of the tree that the compiler does not:
#   1. no mutable static field, property or event, apart from the process-wide state the game
#      needs (the progress state in SaveFile, the three zombie counters on GameController and the
#      main menu's LastOpenedPanel); a static readonly array or collection counts as mutable;
#   2. the desktop reaches the game's Controls, Battle and Menu folders only through GameSetup
#      and GameStart;
#   3. no source file is over 300 lines;
#   4. only the desktop project names MonoGame.
# Prints "structure holds", or each violation and exits 1. Needs only bash, grep and awk.
set -euo pipefail
cd "$(dirname "$0")/.."

max_lines=300
problems=()

# Source files of the tree, without build outputs.
sources() { find "$@" -name '*.cs' -not -path '*/obj/*' -not -path '*/bin/*' | sort; }

# The C# of a file with comments and the insides of string and character literals removed,
# so words in texts and comments count for nothing. Line numbers are kept.
strip_cs() {
  awk '
    BEGIN { block = 0 }
    {
      line = $0; out = ""; i = 1; n = length(line)
      while (i <= n) {
        c = substr(line, i, 1); d = substr(line, i + 1, 1)
        if (block) {
          if (c == "*" && d == "/") { block = 0; i += 2 } else i++
          continue
        }
        if (c == "/" && d == "*") { block = 1; i += 2; continue }
        if (c == "/" && d == "/") break
        if (c == "\"" || c == "'\''") {
          q = c; verbatim = (i > 1 && substr(line, i - 1, 1) == "@")
          out = out q q; i++
          while (i <= n) {
            e = substr(line, i, 1)
            if (!verbatim && e == "\\") { i += 2; continue }
            if (e == q) { if (verbatim && substr(line, i + 1, 1) == q) { i += 2; continue } i++; break }
            i++
          }
          continue
        }
        out = out c; i++
      }
      print out
    }' "$1"
}

# --- 1. Mutable statics ------------------------------------------------------------------------

# "file-pattern member" pairs of the process-wide state the game needs.
allowed_statics='
SaveFile.cs PlayedGame AdCooldown CurrentCharacter Slot1 Slot2 Slot3 Level MaxWave WavetoLoad GameMode Wall1 Wall2 Wall3 Wall4 Wall5 Wall6 RepairKits Healthkits Gold Emerald slotitems isSlotUnlocked isMuted
GameController.cs spawnedZombieCount currentZombieCount maxZombieCount
Mainmenusc.cs LastOpenedPanel
'

# Prints "line: what" for each static member declared in a stripped file that is mutable.
# A declaration is read from its modifiers to the first "=", ";" or "{" outside brackets; one
# whose name is followed by "(" is a method and is passed over.
static_violations() {
  awk -v allowed="$2" -v path="$1" '
    function trim(s) { sub(/^[ \t]+/, "", s); sub(/[ \t]+$/, "", s); return s }
    function collection(type) {
      if (type ~ /\[[ ,]*\]/) return 1
      return type ~ /^(System\.Collections\.(Generic\.|Concurrent\.)?)?(List|Dictionary|HashSet|SortedSet|SortedDictionary|SortedList|Queue|Stack|PriorityQueue|LinkedList|Collection|ObservableCollection|ArrayList|Hashtable|BitArray|ConcurrentDictionary|ConcurrentQueue|ConcurrentStack|ConcurrentBag|BlockingCollection|IList|ICollection|IDictionary|ISet|IEnumerable|IReadOnlyList|IReadOnlyCollection|IReadOnlyDictionary|IReadOnlySet|StringBuilder|Random|ConditionalWeakTable|ThreadLocal|AsyncLocal)([<?]|$)/
    }
    # A read-only list interface filled by a collection expression ("= [ ... ]") holds a list
    # the compiler makes read-only: nothing can change it.
    function readonlyList(type, init) {
      if (init ~ /^[ \t]*$/ && (getline following) > 0) init = following
      return type ~ /^(System\.Collections\.Generic\.)?(IReadOnlyList|IReadOnlyCollection|IEnumerable)</ && init ~ /^[ \t]*\[/
    }
    BEGIN { pending = "" }
    {
      text = $0
      if (pending != "") { text = pending " " text; start = pendingLine } else start = FNR
      if (pending == "") {
        if (text !~ /^[ \t]*((public|private|protected|internal|new|unsafe|extern|volatile|readonly|file|required)[ \t]+)*static[ \t]/) next
      }
      head = text; mods = ""
      while (match(head, /^[ \t]*(public|private|protected|internal|new|unsafe|extern|volatile|readonly|file|required|static|event)[ \t]+/)) {
        word = trim(substr(head, 1, RLENGTH)); mods = mods " " word; head = substr(head, RLENGTH + 1)
      }
      if (head ~ /^(partial[ \t]+)?(class|struct|record|interface|enum|delegate)[ \t]/) { pending = ""; next }
      if (head ~ /(^|[ \t])operator[ \t]*[^ \t]/ && head ~ /\(/) { pending = ""; next }
      # Find the end of the declaration head.
      depth = 0; stop = ""; at = 0; prev = ""
      for (i = 1; i <= length(head); i++) {
        c = substr(head, i, 1)
        if (c == "<" || c == "[") { depth++ }
        else if (c == ">" || c == "]") { depth-- }
        else if (c == "(") {
          if (depth == 0 && prev ~ /[A-Za-z0-9_>]/ && !(substr(head, 1, i - 1) ~ /^[ \t]*$/)) {
            # "(" right after a type name that ends a modifier run is a tuple type; after a
            # member name it opens a parameter list.
            before = trim(substr(head, 1, i - 1))
            if (before ~ /[ \t>\]]/ || before ~ /^[A-Za-z_][A-Za-z0-9_.]*(<.*>)?$/) { stop = "("; at = i; break }
          }
          depth++
        }
        else if (c == ")") { depth-- }
        else if (depth == 0 && (c == "=" || c == ";" || c == "{")) { stop = c; at = i; break }
        if (c != " " && c != "\t") prev = c
      }
      if (stop == "") {
        if (pending == "") pendingLine = FNR
        pending = text
        if (++pendingCount > 12) { pending = ""; pendingCount = 0 }
        next
      }
      decl = trim(substr(head, 1, at - 1)); after = substr(head, at)
      if (stop == "{" && gsub(/\{/, "{", after) > gsub(/\}/, "}", after) && pendingCount < 12) {
        # An accessor block over several lines: read on to its end.
        if (pending == "") pendingLine = FNR
        pending = text; pendingCount++
        next
      }
      pending = ""; pendingCount = 0
      if (stop == "(") next
      if (stop == "=" && substr(after, 2, 1) == ">") next
      name = decl; sub(/.*[ \t]/, "", name)
      type = decl; sub(/[ \t]*[A-Za-z_][A-Za-z0-9_]*$/, "", type); type = trim(type)
      if (index(allowedHere, " " name " ")) next
      if (mods ~ / event/) { print start ": static event " name; next }
      if (stop == "{") {
        if (after ~ /[{; \t]set[ \t]*;|[{; \t]set[ \t]*\{|[{; \t]set[ \t]*=>/) print start ": static settable property " name
        else if (collection(type)) {
          init = ""
          if (match(after, /\}[ \t]*=/)) init = substr(after, RSTART + RLENGTH)
          if (!readonlyList(type, init)) print start ": static collection " name " (" type ")"
        }
        next
      }
      if (mods !~ / readonly/) { print start ": mutable static field " name; next }
      if (collection(type) && !(stop == "=" && readonlyList(type, substr(after, 2))))
        print start ": static collection " name " (" type ")"
    }
    BEGIN {
      allowedHere = " "
      n = split(allowed, rows, "\n")
      for (r = 1; r <= n; r++) {
        if (rows[r] == "") continue
        k = split(rows[r], cells, " ")
        pattern = cells[1]; sub(/\.cs$/, "", pattern)
        file = path; sub(/.*\//, "", file); sub(/\.cs$/, "", file); sub(/_.*/, "", file)
        if (file == pattern) for (j = 2; j <= k; j++) allowedHere = allowedHere cells[j] " "
      }
    }
  '
}

for file in $(sources src tools); do
  while IFS= read -r found; do
    [ -n "$found" ] && problems+=("$file:$found")
  done < <(strip_cs "$file" | static_violations "$file" "$allowed_statics")
done

# --- 2. The desktop reaches the game's Controls, Battle and Menu through GameSetup/GameStart --

# The top-level types of those folders (declared at the start of a line; nested ones are reached
# through them).
guarded_types=$(sources src/Barricade/Controls src/Barricade/Battle src/Barricade/Menu |
  xargs cat | grep -E '^([a-z]+ )*(class|struct|record|interface|enum)[ \t]+[A-Z]' |
  grep -oE '\b(class|struct|record|interface|enum)[ \t]+[A-Z][A-Za-z0-9_]*' |
  awk '{print $NF}' | grep -vxE 'struct|class' | sort -u | paste -sd'|' -)
for file in $(sources src/Barricade.Desktop); do
  while IFS= read -r found; do
    [ -n "$found" ] && problems+=("$file:${found%%:*}: the desktop names the game's ${found#*:}")
  done < <(strip_cs "$file" |
    grep -noE "\bBarricade\.(Controls|Battle|Menu)\b|(^|[^A-Za-z0-9_])($guarded_types)\b" |
    sed -E 's/:[^A-Za-z]*/:/' | sort -u -t: -k1,1n -k2)
done

# --- 3. No source file over the line limit -----------------------------------------------------

for file in $(sources src tests bench tools); do
  lines=$(wc -l <"$file")
  [ "$lines" -gt "$max_lines" ] && problems+=("$file: $lines lines (at most $max_lines)")
done

# --- 4. Only the desktop project names MonoGame ------------------------------------------------

while IFS= read -r found; do
  problems+=("$found: names MonoGame below the desktop")
done < <(find src tools bench \( -name '*.cs' -o -name '*.csproj' \) -not -path '*/obj/*' -not -path '*/bin/*' \
  -not -path 'src/Barricade.Desktop/*' -print0 | xargs -0 grep -lE 'Microsoft\.Xna|MonoGame' || true)

if [ ${#problems[@]} -eq 0 ]; then
  echo "structure holds"
  exit 0
fi
printf '%s\n' "${problems[@]}"
echo "${#problems[@]} structure violation(s)" >&2
exit 1
