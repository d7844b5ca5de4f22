-- Names and prices of what data/pieces.lua lists.

local kinds = require("pieces").kinds

---@class Design
---@field kind string a key of `kinds` in data/pieces.lua
---@field grade integer 1 to 3, or 0 for a kind without grades; the host calls it the layer

local catalogue = {}

---@return Design
function catalogue.design(kind, grade) return { kind = kind, grade = #kinds[kind].costs > 1 and grade or 0 } end

---The next grade of a design, if there is one.
---@return Design?
function catalogue.better(design)
  if design.grade > 0 and kinds[design.kind].costs[design.grade + 1] then
    return catalogue.design(design.kind, design.grade + 1)
  end
end

function catalogue.kind(design) return kinds[design.kind] end

---The name of its template and of its picture.
function catalogue.model(design) return design.grade > 0 and design.kind .. "_" .. design.grade or design.kind end

function catalogue.cost(design) return kinds[design.kind].costs[math.max(design.grade, 1)] end

---A cost in words.
function catalogue.describe(cost)
  local parts = {}
  for _, item in ipairs { "wood", "stone", "gold" } do
    if cost[item] then parts[#parts + 1] = cost[item] .. " " .. item end
  end
  return table.concat(parts, ", ")
end

return catalogue
