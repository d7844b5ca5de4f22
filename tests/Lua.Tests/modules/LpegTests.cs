/*
 * Checks the lpeg module from Lua: what patterns match and capture, which errors they raise, when
 * match-time functions run and whether what those return is freed. The constructor makes the
 * pattern functions global, so a case can be a bare expression such as P'ab':match'abc'. Matches
 * and Refuses are tables of such code, compared with the text that Show or ErrorOf gives for it.
 * The other tests run longer Lua programs that do their own checking and hand back a count or a
 * list of faults.
 */
namespace Lua.Tests;

/// <summary>
/// The random grammars are read twice from one tree: pattern builds an lpeg pattern and plain walks
/// the tree itself. They are compared on the 63 strings of up to five letters a and b. A grammar
/// that lpeg refuses is skipped before plain sees it, since left recursion would never end there;
/// the demand for more than 600 tries keeps the test from passing on too few. A new kind of node
/// needs a branch in both functions, because an unknown one falls into the last else, which means
/// different things in the two.
/// </summary>
public sealed class LpegTests : ScriptTest
{
    /// <summary>
    /// The loop copies the functions whose names begin with a capital, such as P, R and Cmt, into
    /// the globals, and the lines after it already rely on that: R"09" is lpeg.R. Names in lower
    /// case, such as match and locale, stay behind lpeg. The pattern number turns its digits into a
    /// Lua number, so a capture of it can be added or compared at once.
    /// </summary>
    public LpegTests() => State.Run("""
        lpeg = require "lpeg"
        for name, value in pairs(lpeg) do if name:find("^%u") then _G[name] = value end end
        digit, letter = R"09", lpeg.locale().alpha
        number = digit^1 / tonumber
        """);

    /// <summary>
    /// Without captures, match gives the position after the match, so P'ab' on 'abc' gives 3. A
    /// start of -1 counts from the end, and one past the end is moved to just after the last
    /// character. The call in 'a' * V(1) * 'b' is not the last step, so 5000 levels need a larger
    /// stack; rules that end in their own call pass 100000 characters without one. B(P(255))
    /// matches at position 256, which has 255 characters before it, while at 255 there are only 254
    /// and the result is nil.
    /// </summary>
    [Theory]
    [InlineData("P'ab':match'abc', P'ab':match'ac', P(2):match'a', P(-2):match'a', P(false):match''", "3 nil nil 1 nil")]
    [InlineData(
        "P(1):match('abc', 2), P(1):match('abc', -1), P(0):match('abc', 9), lpeg.match('\\255\\0', '\\255\\0')", "3 4 4 3")]
    [InlineData("((S'ab' + R('09', 'xz') - 'y')^0):match'a5zy'", "4")]
    [InlineData("(P'ab'^2):match'ababab', (P'ab'^2):match'ab', (P'ab'^-2):match'ababab', (P'ab'^-2):match'a'", "7 nil 5 1")]
    [InlineData("((P'a' + 'ab') * -1):match'ab', (#P'ab' * 1):match'ab', (#C'a'):match'a', (-P'a'):match'a'", "nil 2 1 nil")]
    [InlineData("(2 * B'ab'):match'ab', (1 * B'ab'):match'ab', (1 * -B'x'):match'a'", "3 nil 2")]
    [InlineData("local p = P{ '(' * ((1 - S'()') + V(1))^0 * ')' }; return p:match'(a(b))c', p:match'(a(b)'", "7 nil")]
    [InlineData("P{ 'x', x = P{ 'x', x = 'a' } * V'y', y = 'b' }:match'ab'", "3")]
    [InlineData("P{ 'needle' + 1 * V(1) }:match(('x'):rep(100000) .. 'needle')", "100007")]
    [InlineData("lpeg.match(Cp(), 'abc', 10), lpeg.match(1, 'abc', -10), lpeg.match('a', 'aaa', 0)", "4 2 nil")]
    [InlineData(@"lpeg.locale().space:match'\v', lpeg.locale().punct:match'_', lpeg.locale().alpha:match'\200'", "2 2 nil")]
    [InlineData("lpeg.type(P(1)), lpeg.type(''), lpeg.version()", "pattern nil 1.0.2")]
    [InlineData("C(C'a' * Cp() * C(C'b')):match'ab'", "ab a 2 b b")]
    [InlineData("(Cc(nil, 1) * Cc() * Carg(2)):match('', 1, 'x', 'y')", "nil 1 y")]
    [InlineData("Ct(Cg(C(1) * C(1), 'k') * Cg(C(1) * C(1)) * Ct(Cg(1))):match'abcde'", "{1=c,2=d,3={1=e},k=a}")]
    [InlineData("Cf(number * (',' * number)^0, function(a, b) return a + b end):match'10,30,43'", "83")]
    [InlineData("Cf(Ct'' * Cg(C(letter) * '=' * C(digit) * P','^-1)^0, rawset):match'a=1,b=2'", "{a=1,b=2}")]
    [InlineData("Cs((P'a' / 'x' + P'b' / {} + digit / { ['1'] = 2 } + 1)^0):match'ab1c'", "xb2c")]
    [InlineData("Cf(Cc(1) * Cg(Cc(2) * Cc(3)), function(a, b, c) return a + b + c end):match''", "6")]
    [InlineData("((C(C(1) * 1) * Cp()) / '%3%2-%1-%0%%'):match'ab'", "3a-ab-ab%")]
    [InlineData("((C(1) * C(1) * C(1)) / 2):match'abc', (C(1) / 0):match'a'", "b 2")]
    [InlineData("(P'ab' / 1):match'ab', (C'a' / {}):match'a'", "ab 2")]
    [InlineData("(Cg(1, 'x') * Cg(1, 'x') * Cb'x'):match'ab'", "b")]
    [InlineData("(Cg(C'a', 'n') * Cg(C'b', 'n') * (Ct(Cg(C'c', 'n')) / 0) * Cb'n'):match'abc'", "b")]
    [InlineData("(C'a' * 'x' + C'ab'):match'ab'", "ab")]
    [InlineData(
        "local p = Cmt(number, function(s, i, n) return n < 256, n * 2, i end); return p:match'300', p:match'21'", "nil 42 3")]
    [InlineData(
        "Cs(Cmt(1, function(s, i) return i + 1, 'X' end) * 1):match'abc', P(function(s, i) return 3 end):match'ab'", "Xc 3")]
    [InlineData("Cmt(P'abc', function(s, i, match) return true, match, i end):match'abcd'", "abc 4")]
    [InlineData("""
        local equals = P'='^0
        local close = Cmt(']' * C(equals) * ']' * Cb'level', function(s, i, a, b) return a == b end)
        return ('[' * Cg(equals, 'level') * '[' * C((1 - close)^0) * close):match'[=[a]]b]=]'
        """, "a]]b")]
    [InlineData("select(2, pcall(lpeg.match, P(1) / function() error({ 7 }) end, 'a'))", "{1=7}")]
    [InlineData("lpeg.setmaxstack(6000); return P{ 'a' * V(1) * 'b' + '' }:match(('a'):rep(5000) .. ('b'):rep(5000))", "10001")]
    [InlineData("P{ 'a' * V(1) + '' }:match(('a'):rep(1000)), P{ 'x', x = 'a' * V'x' + 'b' }:match(('a'):rep(100000) .. 'b')",
        "1001 100002")]
    [InlineData("""
        local s = ('a'):rep(100000)
        return P{ 'a' * V(1) + -1 }:match(s), P{ 'a' * V(1) + #P'b' }:match(s .. 'b'), P{ 'a' * V(1) + -S'ab' }:match(s),
          P{ 'x', x = 'a' * V'x' + P'b'^0 }:match(s .. 'b'), P{ 'a' * V(1) + -P'a' * Cp() }:match(s)
        """, "100001 100001 100001 100002 100001")]
    [InlineData("((P'ab' + 'a' * C'c')^0 * -P'x' * (S'xy'^-2)):match'abacabyy', (-(P'a' * 1) * 1):match'ab'", "c nil")]
    [InlineData("(B(P(255)) * 1):match(('a'):rep(256), 256), (B('a' * P(254)) * 1):match(('a'):rep(255), 255)", "257 nil")]
    [InlineData("Carg(32767):match('', 1, table.unpack({}, 1, 32767))", "nil")]
    public void Matches(string code, string expected) => Assert.Equal(expected, Show(code));

    /// <summary>
    /// Several limits are tested from both sides: B with 255 characters and Carg(32767) work in
    /// Matches, while 256 and 32768 are refused here. Sixteen doublings of Cc(1) ask for 65536
    /// values, the same number that is too many for a single Cc. The function name in a message
    /// depends on the call: B called directly is 'B', through pcall it is 'lpeg.B', and a
    /// metamethod called through pcall is '?'. The case that sets debug to nil checks that the
    /// message does not depend on that global.
    /// </summary>
    [Theory]
    [InlineData("(P'a'^0)^1", "loop body may accept empty string")]
    [InlineData("P{ 'a', a = V'b'^0, b = P'x'^-1 }", "empty loop in rule 'a'")]
    [InlineData("P{ 'a', a = P'x'^0 * V'b', b = 'y' + #V'a' }", "may be left recursive")]
    [InlineData("P{ 'x' * V'b' }", "rule 'b' undefined in given grammar")]
    [InlineData("P{}", "grammar has no initial rule")]
    [InlineData("P{ [print] = {} }", "grammar has no initial rule")]
    [InlineData("P{ 'a', b = {} }", "grammar has no initial rule")]
    [InlineData("P{ 'a' * V(1) + 'a' }:match(('a'):rep(3000))", "backtrack stack overflow")]
    [InlineData("V'a':match''", "rule 'a' used outside a grammar")]
    [InlineData("B(P'a'^1)", "bad argument #1 to 'B' (pattern may not have fixed length)")]
    [InlineData("B(C(1))", "bad argument #1 to 'B' (pattern have captures)")]
    [InlineData("Cb'x':match''", "back reference 'x' not found")]
    [InlineData("(C(Cg(1, 'x')) * Cb'x'):match'a'", "back reference 'x' not found")]
    [InlineData("Carg(1):match''", "reference to absent extra argument #1")]
    [InlineData("(P'a' / '%1'):match'a'", "invalid capture index (1)")]
    [InlineData("Cs(Cc({})):match''", "invalid replacement value (a table)")]
    [InlineData("(1 * P(function() return 1 end)):match'a'", "invalid position returned by match-time capture")]
    [InlineData("P{ 'a' * V(1) * 'b' + '' }:match(('a'):rep(5000))", "backtrack stack overflow")]
    [InlineData("local p = P'ab'; for i = 1, 64 do p = p * p end", "pattern too big")]
    [InlineData("local p = P'a'; for i = 1, 200000 do p = C(p) end; p:match'a'", "nesting too deep")]
    [InlineData("local p = P'a'; for i = 1, 300 do p = Ct(p) end; p:match'a'", "subcapture nesting too deep")]
    [InlineData("Cc(table.unpack({}, 1, 65536))", "too many Lua values in pattern")]
    [InlineData("local p = Cc(1); for i = 1, 16 do p = p * p end", "too many Lua values in pattern")]
    [InlineData("Cmt(0, function() return true, table.unpack({}, 1, 32767) end):match''", "too many results in match-time capture")]
    [InlineData("B(P(256))", "pattern too long to look behind")]
    [InlineData("Carg(0)", "bad argument #1 to 'Carg' (invalid argument index)")]
    [InlineData("Carg('x')", "bad argument #1 to 'Carg' (number expected, got string)")]
    [InlineData("P(1) / 32768", "bad argument #1 to 'div' (invalid number)")]
    [InlineData("P(1) / -1", "bad argument #1 to 'div' (invalid number)")]
    [InlineData("P(1) / true", "bad argument #2 to 'div' (invalid replacement value)")]
    [InlineData("P(1) * nil", "bad argument #2 to 'mul' (lpeg-pattern expected, got nil)")]
    [InlineData("P(1) + io.stdout", "bad argument #2 to 'add' (lpeg-pattern expected, got FILE*)")]
    [InlineData("P(1)^1.5", "bad argument #2 to 'pow' (number has no integer representation)")]
    [InlineData("P(1)^'x'", "bad argument #2 to 'pow' (number expected, got string)")]
    [InlineData("P(1):match{}", "bad argument #1 to 'match' (string expected, got table)")]
    [InlineData("P(1):match('a', P(1))", "bad argument #2 to 'match' (number expected, got lpeg-pattern)")]
    [InlineData("error(select(2, pcall(lpeg.B, P(1)^1)))", "bad argument #1 to 'lpeg.B' (pattern may not have fixed length)")]
    [InlineData("error(select(2, pcall(getmetatable(P(1)).__mul, 1, nil)))", "bad argument #2 to '?' (lpeg-pattern expected, got nil)")]
    [InlineData("""
        local kept = debug
        debug, package.loaded.lpeg = nil, nil
        local l = require "lpeg"
        debug = kept
        return l.B(l.P(1)^1)
        """, "bad argument #1 to 'B' (pattern may not have fixed length)")]
    [InlineData("P()", "bad argument #1 to 'P' (value expected)")]
    [InlineData("lpeg.V(nil)", "bad argument #1 to 'V' (non-nil value expected)")]
    [InlineData("lpeg.R('az', 'b')", "bad argument #2 to 'R' (range must have two characters)")]
    [InlineData("lpeg.locale(1)", "bad argument #1 to 'locale' (table expected, got number)")]
    [InlineData("lpeg.setmaxstack(0)", "bad argument #1 to 'setmaxstack' (out of range)")]
    [InlineData("Cb(print):match''", "back reference '(null)' not found")]
    [InlineData("Carg(32768)", "bad argument #1 to 'Carg' (invalid argument index)")]
    [InlineData("P{ 'a', a = {} }", "rule 'a' is not a pattern")]
    [InlineData("P{ {} }", "initial rule '1' is not a pattern")]
    [InlineData("P{ 'x' * V{} }", "rule '(a table)' undefined in given grammar")]
    [InlineData("lpeg.match(1)", "bad argument #2 to 'match' (string expected, got no value)")]
    [InlineData("lpeg.match(1, 'a', 1.5)", "bad argument #3 to 'match' (number has no integer representation)")]
    [InlineData("lpeg.setmaxstack(10); P{ 'a' * V(1) * 'b' + '' }:match(('a'):rep(40))", "backtrack stack overflow (current limit is 10)")]
    public void Refuses(string code, string error) => Assert.Contains(error, ErrorOf(code));

    // A second way to the answer: the plain reading of each operator, without the machine's shortcuts.
    [Fact]
    public void Random_grammars_match_as_their_plain_reading_says() => Assert.Equal("0", Show("""
        local random = math.random
        math.randomseed(7)
        local leaves = { { "lit", "a" }, { "lit", "b" }, { "lit", "ab" }, { "lit", "" }, { "set", "ab" }, { "set", "b" }, { "any" } }
        local nodes = { "seq", "seq", "alt", "alt", "star", "opt", "not", "and", "cap", "plus2", "most2", "minus", "minus" }

        local function make(depth, rules)
          if depth == 0 or random() < 0.25 then
            if rules > 0 and random() < 0.3 then return { "call", random(rules) } end
            return leaves[random(#leaves)]
          end
          local kind = nodes[random(#nodes)]
          return { kind, make(depth - 1, rules), make(depth - 1, rules) }
        end

        local function pattern(d)
          local k = d[1]
          if k == "lit" then return P(d[2]) elseif k == "set" then return S(d[2]) elseif k == "any" then return P(1)
          elseif k == "call" then return V(d[2]) elseif k == "seq" then return pattern(d[2]) * pattern(d[3])
          elseif k == "alt" then return pattern(d[2]) + pattern(d[3]) elseif k == "star" then return pattern(d[2]) ^ 0
          elseif k == "opt" then return pattern(d[2]) ^ -1 elseif k == "not" then return -pattern(d[2])
          elseif k == "and" then return #pattern(d[2]) elseif k == "cap" then return C(pattern(d[2]))
          elseif k == "plus2" then return pattern(d[2]) ^ 2 elseif k == "minus" then return pattern(d[2]) - pattern(d[3])
          else return pattern(d[2]) ^ -2 end
        end

        local function join(a, b)
          local all = { table.unpack(a) }
          for _, v in ipairs(b) do all[#all + 1] = v end
          return all
        end

        -- Gives the position after the match and its captures, or nil.
        local function plain(d, s, i, g)
          local k = d[1]
          if k == "lit" then return s:sub(i, i + #d[2] - 1) == d[2] and i + #d[2] or nil, {}
          elseif k == "set" then local c = s:sub(i, i); return c ~= "" and d[2]:find(c, 1, true) and i + 1 or nil, {}
          elseif k == "any" then return i <= #s and i + 1 or nil, {}
          elseif k == "call" then return plain(g[d[2]], s, i, g)
          elseif k == "seq" then
            local j, a = plain(d[2], s, i, g)
            if not j then return nil end
            local e, b = plain(d[3], s, j, g)
            if not e then return nil end
            return e, join(a, b)
          elseif k == "alt" then
            local j, a = plain(d[2], s, i, g)
            if j then return j, a end
            return plain(d[3], s, i, g)
          elseif k == "star" or k == "plus2" then
            local all, count = {}, 0
            while true do
              local j, a = plain(d[2], s, i, g)
              if not j then break end
              assert(j > i, "an empty loop was accepted")
              i, all, count = j, join(all, a), count + 1
            end
            if k == "plus2" and count < 2 then return nil end
            return i, all
          elseif k == "opt" or k == "most2" then
            local all = {}
            for _ = 1, k == "opt" and 1 or 2 do
              local j, a = plain(d[2], s, i, g)
              if not j then break end
              i, all = j, join(all, a)
            end
            return i, all
          elseif k == "not" then return not plain(d[2], s, i, g) and i or nil, {}
          elseif k == "minus" then
            if plain(d[3], s, i, g) then return nil end
            return plain(d[2], s, i, g)
          elseif k == "and" then return plain(d[2], s, i, g) and i or nil, {}
          else
            local j, a = plain(d[2], s, i, g)
            if not j then return nil end
            return j, join({ s:sub(i, j - 1) }, a)
          end
        end

        local subjects = { "" }
        for length = 1, 5 do
          for n = 0, 2 ^ length - 1 do
            local text = {}
            for bit = 0, length - 1 do text[#text + 1] = (n >> bit) & 1 == 1 and "b" or "a" end
            subjects[#subjects + 1] = table.concat(text)
          end
        end

        local differences, tried = 0, 0
        for _ = 1, 1500 do
          local count = random(0, 3)
          local rules = {}
          for r = 1, count do rules[r] = make(3, count) end
          local top = count > 0 and { "call", 1 } or make(4, 0)
          local ok, compiled = pcall(function()
            if count == 0 then return Ct(pattern(top)) * Cp() end
            local grammar = {}
            for r = 1, count do grammar[r] = pattern(rules[r]) end
            return Ct(P(grammar)) * Cp()
          end)
          if ok then
            tried = tried + 1
            for _, s in ipairs(subjects) do
              local j, caps = plain(top, s, 1, rules)
              local got, at = compiled:match(s)
              if (j == nil) ~= (got == nil) or j and (at ~= j or table.concat(caps, ",") ~= table.concat(got, ",")) then
                differences = differences + 1
              end
            end
          end
        end
        assert(tried > 600, tried)
        return differences
        """));

    // The counts are those of the C library: a function runs where a predicate meets it before the first character.
    [Theory]
    [InlineData("-P(f) * 'a' + 'b'", "2 2 2")]
    [InlineData("#P(f) * 'a' + 'b'", "2 2 2")]
    [InlineData("P'x'^-1 * #P(f) * 'a' + 'b'", "2 2 2")]
    [InlineData("P{ -V'x' * 'a' + 'b', x = P(f) * 'q' }", "2 2 2")]
    [InlineData("-(P'b' * P(f)) * 'a' + 'b'", "2 2 0")]
    [InlineData("Cmt(P'a', f) + 'b'", "2 2 0")]
    [InlineData("B'b' * P(f) * 'a' + 1", "2 2 0")]
    public void A_match_time_function_runs_as_soon_as_it_is_reached(string pattern, string expected) =>
        Assert.Equal(expected, Show($$"""
            local calls = 0
            local function f() calls = calls + 1; return true end
            local p = {{pattern}}
            return p:match'b', p:match'bab', calls
            """));

    /// <summary>
    /// Each run of keep returns a new table and notes it as a key in weak, which does not keep it
    /// alive. At the end of the subject, but still within the match, alive collects garbage and
    /// counts the tables left. In the third case the first keep of each round is dropped when 'x'
    /// fails and the second is a real capture, so 50 of the 100 tables must remain. In the fourth
    /// and fifth an outer Cmt takes the captures and returns none of the tables, so none may
    /// survive.
    /// </summary>
    [Theory]
    [InlineData("(keep * 'x' + 1)^0 * alive", "0")]
    [InlineData("P{ keep * 'x' * V(1) + 1 * V(1) + alive }", "0")]
    [InlineData("Ct((keep * 'x' + keep)^0) * alive", "50")]
    [InlineData("Cmt(keep^1, function(s, i, ...) return true, select('#', ...) end) * alive", "0")]
    [InlineData("Cmt(keep * keep, function() return true end)^0 * alive", "0")]
    public void What_a_dropped_match_time_capture_returned_is_collected_during_the_match(string pattern, string expected) =>
        Assert.Equal(expected, Show($$"""
            local weak, seen = setmetatable({}, { __mode = "k" })
            local keep = Cmt(1, function() local t = {}; weak[t] = true; return true, t end)
            local alive = Cmt(0, function()
              collectgarbage(); collectgarbage()
              seen = 0
              for _ in pairs(weak) do seen = seen + 1 end
              return true
            end)
            assert(({{pattern}}):match(('a'):rep(50)))
            return seen
            """));

    /// <summary>
    /// Complements the test above: there the count is taken while the match still runs, here after
    /// matches that failed as a whole and so have no captures to hand back.
    /// </summary>
    [Fact]
    public void What_a_failed_match_time_capture_returned_is_collected()
    {
        // In the first pattern keep takes 'a' and then 'x' fails on 'b'. In the second keep takes
        // both letters and 'x' fails at the end, inside a table capture that is still open. weak
        // is a global here because the count is made by a separate chunk.
        State.Run("""
            weak = setmetatable({}, { __mode = "k" })
            local keep = Cmt(1, function() local t = {}; weak[t] = true; return true, t end)
            assert(not (keep * 'x'):match'ab' and not Ct(keep^1 * 'x'):match'ab')
            """);
        // Arguments are evaluated from left to right, so both collections are over before next
        // looks at the table. Each collection gives 0, and next gives nil when the table is empty,
        // so a surviving key would appear in place of the nil.
        Assert.Equal("0 0 nil", Show("collectgarbage(), collectgarbage(), next(weak)"));
    }

    // Every function and operator, given every kind of value, answers or raises a script's error, never the host's.
    [Fact]
    public void No_argument_reaches_the_host_as_an_exception() => Assert.Equal("", Show("""
        local re = require "re"
        local values = { true, false, 0, 1, -1, 1.5, 1e300, math.huge, math.mininteger, 32768, "", "a", "%1", "[", type, {},
          { "x" }, { [type] = 1 }, { x = 1, "x" }, { P "a" }, io.stdout, coroutine.create(type), P "a", V "x", Cmt(1, type),
          setmetatable({}, { __index = function() error "boom" end }), 0 / 0 }
        local count = #values + 2
        values[count] = 1
        local functions = {}
        for name, f in pairs(lpeg) do functions["lpeg." .. name] = f end
        for name, f in pairs(getmetatable(P(1))) do if type(f) == "function" then functions[name] = f end end
        for name, f in pairs(re) do functions["re." .. name] = f end
        functions["lpeg.setmaxstack"], functions["re.updatelocale"] = nil, nil
        local bad = {}
        local function check(name, ok, result)
          if not ok and (type(result) ~= "string" or result:find("host exception", 1, true)) then
            bad[#bad + 1] = name .. ": " .. tostring(result)
          elseif ok and lpeg.type(result) == "pattern" then
            for _, subject in ipairs { "", "abc" } do check(name .. " matched", pcall(lpeg.match, result, subject, 1, "x")) end
          end
        end
        for name, f in pairs(functions) do
          check(name, pcall(f))
          for i = 1, count do
            check(name, pcall(f, values[i]))
            for j = 1, count do check(name, pcall(f, values[i], values[j], values[(i + j) % count + 1])) end
          end
        end
        for i = 1, count do pcall(lpeg.setmaxstack, values[i]) end
        lpeg.setmaxstack(400)
        return table.concat(bad, "\n")
        """));
}
