---@type GalleryPage
return {
  title = "Icons and images",
  about = "SetIcon fills any rect with a CommonIcon, whose IconAdapter scales the picture. Sprites go by name once their "
    .. "atlas is cached. For UiAdapt, the item tip, click an item in the bag in the wilds.",
  code = [[
local items = { "wood", "potion", "axe", "armour", "sword" }
ui.slots:ClearItems()
for quality, item in ipairs(items) do
  local slot = panel.widgets_of(ui.slots:DynamicAddItem())
  local corner = quality == 5 and "star" or nil
  U.SetIcon(slot.holder, item, corner, nil, false, quality)
  if item == "potion" then
    local badge = {}
    U.AddCommonRes(slot.holder, 0):Inject(badge)
    U.TextSetTxt(badge.count, 3)
  end
end

U.ImgSetSprite(ui.plain, "potion", false)
U.ImgSetSprite(ui.grey, "potion", false)
U.SetImageGrayShader(ui.grey, true)
U.ImgSetSpriteByAtlas(ui.fitted, ui.table, "treasure", false)

local held = U.RawImgSetTexture(ui.picture, nil, "spectrum")
scope:defer(function() U.RawImgSetTexture(ui.picture, held) end)

local first_locked = true
local function swap()
  first_locked = not first_locked
  ui.locks:ChangeItem(0, 0, first_locked)
  ui.locks:ChangeItem(1, 0, not first_locked)
end
panel.on_click(scope, ui.unlock, swap)
swap()]],
}
