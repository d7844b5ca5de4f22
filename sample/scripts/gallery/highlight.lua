-- Colours Lua source with the tags of a rich text.

local lpeg = require "lpeg"
local P, R = lpeg.P, lpeg.R

local function coloured(pattern, colour) return pattern / ("<color=" .. colour .. ">%0</color>") end

local letter = R("az", "AZ", "09") + "_"
local word = P(false)
for keyword in ("and break do elseif else end false for function if in local nil not or return then true while"):gmatch("%a+") do
  word = word + keyword * -letter
end

local token = coloured("--" * (1 - P "\n") ^ 0, "#8492b5")
  + coloured('"' * (1 - P '"') ^ 0 * '"', "#9fe08f")
  + coloured("U." * letter ^ 1, "#f5c242")
  + coloured(word, "#7fb8ff")
  + letter ^ 1
local source = lpeg.Cs((token + 1) ^ 0)

return function(code) return source:match(code) end
