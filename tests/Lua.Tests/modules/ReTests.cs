/*
 * Runs snippets through the Lua module 're' and compares what comes back as text. One theory
 * checks results, one looks for part of an error message, and one puts a bare pattern into a Lua
 * global and expects the same error from compiling it and from matching with it. The constructor
 * sets the global 're' that the snippets call.
 */
namespace Lua.Tests;

public sealed class ReTests : ScriptTest
{
    /// <summary>
    /// A global, since a local would end with this chunk and the snippets run in later ones.
    /// </summary>
    public ReTests() => State.Run("re = require 're'");

    /// <summary>
    /// A match without captures gives the position after the matched text, so 'a'^2 on 'aaaa' gives
    /// 3. Lua cuts a call that is not last in a list to one value: the first find shows only its
    /// start, 5, and the last shows start and end, 3 3. In '[=[a]]=]' the close must repeat the
    /// opening '=', so ']]' closes nothing and the match runs past all 8 characters to 9.
    /// </summary>
    [Theory]
    [InlineData("re.find('ab 77 c', '[0-9]+', 5), re.find('ab 77 c', '[0-9]+', 6), re.find('x1_y', '[^%a%d]')", "5 nil 3 3")]
    [InlineData("re.gsub('hello world', \"'o'\", '0'), re.match('one two', '({%a+} / .)*')", "hell0 w0rld one two")]
    [InlineData("re.match('aaaa', \"'a'^2\"), re.match('aa', \"'a'^+3\"), re.match('aaaa', \"'a'^-3\"), re.match('', \"'x'?\")",
        "3 nil 4 1")]
    [InlineData("re.match(']-%', '[]][a-][%]'), re.match('a b', '%S+ %s %nl?'), re.match('\\n', '%nl')", "4 3 2")]
    [InlineData("re.match('ab', \"'a' -- the first\\n 'b'\"), re.match('b', '!\"a\" &. .'), re.match('abc', \"'a' {} 'b' {}\")",
        "3 2 2 3")]
    [InlineData("re.match('ab', \"({.} {.}) -> '%2%1'\"), re.match('ab', '({.} {.}) -> 2'), re.match('ab', '({.} {.}) -> {}')",
        "ba b {1=a,2=b}")]
    [InlineData("re.match('k=v', \"{| {:key: [a-z]+ :} '=' {:val: [a-z]+ :} |}\"), re.match('ab', '{~ . -> \"x\" . ~}')",
        "{key=k,val=v} xb")]
    [InlineData("""
        re.match('xyx', '{:q: . :} . =q'), re.match('xyz', '{:q: . :} . =q'), re.match('[=[a]]=]', [[
          s <- '[' {:eq: '='* :} '[' rest
          rest <- ']' =eq ']' / . rest]])
        """, "4 nil 9")]
    [InlineData("re.compile('{%d+} -> num', { num = tonumber }):match'42' + 1, re.compile('%d+ -> t', { t = { ['12'] = 'x' } }):match'12'",
        "43 x")]
    [InlineData("re.compile('({.}+) => ok', { ok = function(s, i, ...) return i, select('#', ...) end }):match'abc'", "3")]
    [InlineData("re.compile(\"({%d} ','?)+ ~> add\", { add = function(a, b) return a + b end }):match'1,2,3'", "6")]
    [InlineData("select('#', re.match(('ab,'):rep(999) .. 'ab', \"list <- {[a-z]+} (',' list)?\"))", "1000")]
    [InlineData("re.compile('a <- [xy] <a> / !.'):match'xyx', re.match('ax', \"s <- 'a' t  t <- 'x'\")", "4 3")]
    public void Matches(string code, string expected) => Assert.Equal(expected, Show(code));

    /// <summary>
    /// The number 1 is read as the pattern '1' and fails on syntax, while a table fails as an
    /// argument.
    /// </summary>
    [Theory]
    [InlineData("re.compile(\"'a' )\")", "pattern error near ')'")]
    [InlineData("re.compile('%undefined')", "name 'undefined' undefined")]
    [InlineData("re.compile('. -> f')", "undefined name: f")]
    [InlineData("re.compile('. => f', {})", "undefined name: f")]
    [InlineData("re.compile(\"a <- 'x' a <- 'y'\")", "'a' already defined as a rule")]
    [InlineData("re.match('a', 'b')", "rule 'b' used outside a grammar")]
    [InlineData("re.compile('aaaa')", "rule 'aaaa' used outside a grammar")]
    [InlineData("re.find('abc', \"'a' b\")", "rule 'b' used outside a grammar")]
    [InlineData("re.compile(1)", "pattern error near '1'")]
    [InlineData("re.compile({})", "bad argument #1 to 'match' (string expected, got table)")]
    [InlineData("re.gsub('a', '.', true)", "bad argument #2 to 'div' (invalid replacement value)")]
    public void Refuses(string code, string error) => Assert.Contains(error, ErrorOf(code));

    // A sequence may be followed only by '/', a closing bracket, a rule's name and arrow, or the end: a mistake is named
    // where the sequence stopped, even inside a bracket that an outer reading would have given up, and the error carries
    // no place, through re.match as through re.compile.
    [Theory]
    [InlineData("( . ~", "~")]
    [InlineData("{ . |", "|")]
    [InlineData("{~ . x", "~ . x")]
    [InlineData("{~ . } ~}", "~ . } ~}")]
    [InlineData("{:x: . ~ :}", "~ :}")]
    [InlineData("x <- ( . ~ y <- .", "~ y <- .")]
    [InlineData("( ( . )", "( ( . )")]
    [InlineData("x <- . ; y", "; y")]
    [InlineData("(xxxxxxxxxxxxxxxxxxx", "(xxxxxxxxxxxxxxxxxxx")]
    [InlineData("(xxxxxxxxxxxxxxxxxxxx", "(xxxxxxxxxxxxxxxxxxxx...")]
    public void Names_a_mistake_where_the_sequence_stopped(string pattern, string near)
    {
        // Long brackets of level two take quotes and single brackets unescaped; a pattern must not
        // hold ']==]'.
        State.Run($"pattern = [==[{pattern}]==]");
        // Equality also fails on a chunk name or line number before the message, which Contains
        // would let through.
        Assert.Equal($"pattern error near '{near}'", ErrorOf("re.compile(pattern)").Split('\n')[0]);
        Assert.Equal($"pattern error near '{near}'", ErrorOf("re.match('x', pattern)").Split('\n')[0]);
    }
}
