-- The radar lies over the minimap: the way the hero faces, the level's bounds, and a pointer to each closed chest beyond the rim.

local chests = require "wilds/chests"

local U = Host.Game.LuaUtility
local RIM = 22 -- world units from the hero

local radar = {}

---@param stage Stage
function radar.start(scope, stage)
  local view, hero = stage.minimap.radar, stage.hero
  local shown = {}

  local function point_to(id, place, hero_x, hero_z)
    local chest, x, z = chests.all[place.id], place.x - hero_x, place.z - hero_z
    local distance = math.sqrt(x * x + z * z)
    local wanted = chest and not chest.open and distance > RIM
    if wanted and not shown[id] then U.RadarManagerAddRadar(view, id, 0, 0, "radar_treasure") end
    if shown[id] and not wanted then U.RadarManagerRemoveRadar(view, id) end
    if wanted then U.RadarManagerMoveRadarPos(view, id, x / distance * RIM, z / distance * RIM, x, z) end
    shown[id] = wanted
  end

  U.RadarManagerInitBorderRot(view, stage.level.size, stage.level.size, 0, 0)
  scope:defer(function() U.RadarManagerDestroyRadarItems(view) end)
  hero.scope:each_frame(function()
    local x, _, z = hero:position()
    local facing_x, _, facing_z = U.TransformGetDir(hero.obj:GetRootTrans())
    U.RadarManagerRotatePlayerIcon(view, facing_x, facing_z)
    U.RadarManagerOutBorder(view, -x, -z)
    for id, place in ipairs(stage.level.chests) do point_to(id, place, x, z) end
  end)
end

return radar
