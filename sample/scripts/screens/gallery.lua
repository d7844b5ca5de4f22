-- Every widget at work, beside the lines that drive it. The text file `start` may name a page: "gallery lists".

local Scope = require "app/scope"
local highlight = require "gallery/highlight"
local names = require "gallery/pages"
local panel = require "ui/panel"
local screens = require "app/screens"

---@class GalleryPage a module gallery/NAME, whose panel is gallery_NAME
---@field title string
---@field about string
---@field code string is both shown and run, as a task; it sees `ui`, `scope`, `U`, `panel` and `say`
---@field prepare fun(scope: Scope, ui: table)? runs first, for set-up that is not worth showing

local U = Host.Game.LuaUtility
local SELECTED, PLAIN = 0x3b7bd9ff, 0x00000000

---@type Screen
local gallery = { scene = "gallery" }

local function run_page(scope, shell, name)
  local page = require("gallery/" .. name)
  local function say(format, ...) U.TextSetTxt(shell.status, format:format(...)) end
  U.TextSetTxt(shell.title, page.title)
  U.TextSetTxt(shell.about, page.about)
  U.TextSetTxt(shell.code, highlight(page.code))
  U.ScrollRectSetPos(shell.code_scroll, 1, true, false)
  say("")

  local ui = panel.open(scope, "gallery_" .. name)
  ui.view:SetRoot(shell.stage)
  if page.prepare then page.prepare(scope, ui) end
  local names_in_sight = setmetatable({ ui = ui, scope = scope, U = U, panel = panel, say = say }, { __index = _G })
  scope:spawn(assert(load(page.code, "=gallery/" .. name, "t", names_in_sight)))
  U.DebuggerLog("gallery page " .. name)
end

function gallery.enter(scope, _, first_page)
  local shell = panel.open(scope, "gallery")
  local rows, page_scope = {}, nil

  local function show(name)
    if page_scope then page_scope:close() end
    for other, row in pairs(rows) do U.ImgSetColor(row.back, other == name and SELECTED or PLAIN) end
    page_scope = Scope.new(scope)
    page_scope:spawn(run_page, page_scope, shell, name)
  end

  panel.fill(scope, shell.pages, #names, function(row, index)
    local name = names[index]
    rows[name] = row
    U.TextSetTxt(row.label, require("gallery/" .. name).title)
    row.click.onClick = function() show(name) end
    scope:defer(function() row.click.onClick = nil end)
  end)
  panel.on_click(scope, shell.back, function() screens.open("title") end)
  show(rows[first_page] and first_page or names[1])
end

return gallery
