/*
 * Supplies a Lua chunk, held as UTF-8 bytes, to whoever asks the loader for this module. Running
 * the chunk builds one lpeg grammar, whose captures assemble lpeg patterns while the text is being
 * parsed, with no syntax tree in between. The chunk's match, find and gsub pass their pattern
 * through compile, which returns an lpeg pattern as it is and otherwise parses and checks the
 * text, caching the result by that text when no definitions came along. Definitions travel as the
 * extra match argument that Carg(1) reads. Load hands out the same array each time, so callers
 * must not write to it.
 */
namespace Lua.Modules;

/// <summary>
/// The module "re": patterns written in a syntax like that of regular expressions, and compiled into lpeg patterns. It is
/// written in Lua on top of "lpeg", which must be registered too, and is found after the scripts' own modules, so that a game
/// that brings a module "re" of its own keeps it.
/// </summary>
public static class ReModule
{
    /// <summary>
    /// The raw literal leaves backslashes alone, so Lua reads escapes such as \n, not C#. The order
    /// of alternatives matters: item tries a range before a single character, or a-z would be three
    /// items, and grammar comes before alternative, so that a name with an arrow opens a rule. A
    /// primary refuses a name before an arrow, which ends one rule where the next begins. addRule
    /// puts the first name at index 1, making it the start rule. find drops the pattern's captures
    /// and keeps two positions: 'b' in abc gives 2 and 3, returned as 2 and 2.
    /// </summary>
    private static readonly byte[] Source = """
        local lpeg = require "lpeg"
        local P, R, S, V, C, Cb, Cc, Cf, Cg, Cmt, Cp, Cs, Ct, Carg =
          lpeg.P, lpeg.R, lpeg.S, lpeg.V, lpeg.C, lpeg.Cb, lpeg.Cc, lpeg.Cf, lpeg.Cg, lpeg.Cmt, lpeg.Cp, lpeg.Cs, lpeg.Ct,
          lpeg.Carg
        local error, setmetatable, type, tostring = error, setmetatable, type, tostring

        -- The classes that %name stands for, when the definitions passed in do not name it.
        local predefined = {}
        local letters = { a = "alpha", c = "cntrl", d = "digit", g = "graph", l = "lower", p = "punct", s = "space",
          u = "upper", w = "alnum", x = "xdigit" }

        local function updatelocale()
          local classes = lpeg.locale()
          for letter, class in pairs(letters) do
            predefined[letter] = classes[class]
            predefined[letter:upper()] = 1 - classes[class]
          end
          for class, pattern in pairs(classes) do predefined[class] = pattern end
          predefined.nl = P "\n"
        end
        updatelocale()

        local function defined(defs, name)
          local value = defs and defs[name]
          if value == nil then value = predefined[name] end
          if value == nil then error("name '" .. name .. "' undefined", 0) end
          return value
        end

        local function given(defs, name)
          local value = defs and defs[name]
          if value == nil then error("undefined name: " .. name, 0) end
          return value
        end

        local function concatenate(first, second) if first == nil then return second end return first * second end
        local function choice(first, second) return first + second end
        local function exactly(pattern, times)
          local result = P(true)
          for _ = 1, times do result = result * pattern end
          return result
        end

        -- Each suffix comes as its kind and what it takes, and applies to all that stands before it.
        local suffixes = {
          ["+"] = function(p) return p ^ 1 end,
          ["*"] = function(p) return p ^ 0 end,
          ["?"] = function(p) return p ^ -1 end,
          ["^"] = exactly,
          ["^+"] = function(p, n) return p ^ n end,
          ["^-"] = function(p, n) return p ^ -n end,
          ["->"] = function(p, value) return p / value end,
          ["->{}"] = function(p) return Ct(p) end,
          ["=>"] = function(p, f) return Cmt(p, f) end,
          ["~>"] = function(p, f) return Cf(p, f) end,
        }
        local function suffix(p, kind, value) return suffixes[kind](p, value) end

        -- =name matches the text that the group of that name captured last.
        local function sameText(subject, position, captured)
          if type(captured) ~= "string" then return false end
          local after = position + #captured
          return subject:sub(position, after - 1) == captured and after
        end
        local function backReference(group) return Cmt(Cb(group), sameText) end

        local function addRule(rules, name, pattern)
          if rules[1] == nil then rules[1] = name end
          if rules[name] ~= nil then error("'" .. name .. "' already defined as a rule", 0) end
          rules[name] = pattern
          return rules
        end

        local space = (S " \t\n\r\f\v" + "--" * (1 - P "\n") ^ 0) ^ 0
        local name = C(R("AZ", "az") * (R("AZ", "az", "09") + "_") ^ 0)
        local arrow = space * "<-"
        local number = C(R "09" ^ 1) / tonumber
        local text = "'" * C((1 - P "'") ^ 0) * "'" + '"' * C((1 - P '"') ^ 0) * '"'
        local definedName = "%" * Carg(1) * name / defined

        local item = definedName + C(1) * "-" * C(1 - P "]") / function(a, b) return R(a .. b) end + C(1) / P
        local class = "[" * C(P "^" ^ -1) * Cf(item * (-P "]" * item) ^ 0, choice) * "]"
          / function(complement, set) if complement == "^" then return 1 - set end return set end

        -- What may follow a sequence. Anything else is a mistake at that very place, reported there even when an outer
        -- choice would have gone on to try another reading: "( . ~" is wrong at the "~", not at the "(".
        local function misplaced(pattern, position)
          local near = pattern:sub(position, position + 20)
          if #pattern >= position + 20 then near = near .. "..." end
          error("pattern error near '" .. near .. "'", 0)
        end
        local follow = P "/" + ")" + "}" + ":}" + "~}" + "|}" + name * arrow + -P(1)

        local syntax = P {
          "expression",
          expression = space * (V "grammar" + V "alternative"),
          alternative = Cf(V "sequence" * ("/" * space * V "sequence") ^ 0, choice),
          sequence = Cf(Cc(nil) * V "prefix" ^ 0, concatenate) / function(p) return p or P(true) end
            * (#follow + P(misplaced)),
          prefix = "&" * space * V "prefix" / function(p) return #p end
            + "!" * space * V "prefix" / function(p) return -p end
            + V "suffixed",
          suffixed = Cf(V "primary" * space * Cg(V "suffix" * space) ^ 0, suffix),
          suffix = C(S "+*?")
            + C("^" * S "+-" ^ -1) * number
            + "->" * space * (Cc "->" * (text + number) + Cc "->{}" * "{}" + Cc "->" * (Carg(1) * name / given))
            + C(P "=>" + "~>") * space * (Carg(1) * name / given),
          primary = "(" * V "expression" * ")"
            + text / P
            + class
            + definedName
            + "{:" * (name * ":" + Cc(nil)) * V "expression" * ":}" / function(group, p) return Cg(p, group) end
            + "=" * name / backReference
            + P "{}" * Cc(Cp())
            + "{~" * V "expression" * "~}" / Cs
            + "{|" * V "expression" * "|}" / Ct
            + "{" * V "expression" * "}" / C
            + P "." * Cc(P(1))
            + name * space * -arrow / V
            + "<" * name * ">" / V,
          grammar = Cf(Ct "" * Cg(name * arrow * V "expression") ^ 1, addRule) / P,
        }
        local whole = syntax * Cp()

        local cache = setmetatable({}, { __mode = "v" })

        -- Matching it compiles the pattern, and so finds a rule named outside a grammar; nothing of it runs.
        local never = P(false)
        local function check(pattern) (never * pattern):match("") end

        local function compile(pattern, defs)
          if lpeg.type(pattern) == "pattern" then return pattern end
          local compiled = defs == nil and cache[pattern]
          if compiled then return compiled end
          local result, stop = whole:match(pattern, 1, defs)
          pattern = tostring(pattern)
          if result == nil or stop <= #pattern then
            misplaced(pattern, stop or 1)
          end
          check(result)
          if defs == nil then cache[pattern] = result end
          return result
        end

        local searches = setmetatable({}, { __mode = "k" })

        local function find(subject, pattern, init)
          local compiled = compile(pattern)
          local search = searches[compiled]
          if search == nil then
            search = P { Cp() * (compiled / 0) * Cp() + 1 * V(1) }
            searches[compiled] = search
          end
          local first, after = search:match(subject, init or 1)
          if first == nil then return nil end
          return first, after - 1
        end

        local function match(subject, pattern, init) return compile(pattern):match(subject, init or 1) end

        local function gsub(subject, pattern, replacement)
          return Cs((compile(pattern) / replacement + 1) ^ 0):match(subject)
        end

        return { compile = compile, match = match, find = find, gsub = gsub, updatelocale = updatelocale }
        """u8.ToArray();

    /// <summary>The loader to add after the others.</summary>
    public static byte[]? Load(ref string name) => name == "re" ? Source : null;
}
