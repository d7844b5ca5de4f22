---@type GalleryPage
return {
  title = "Animations",
  about = "Sprite loops, clips with an end callback, a running text and a sliding panel. In a task, scope:await turns each "
    .. "callback into a plain next line.",
  code = [[
-- A DlgBehavior fades or locks its whole panel.
local page = ui.view:GetComponent("DlgBehavior")
U.DoValueFloat(page, 0, 1, 0.4, function(alpha)
  page.Alpha = alpha
end)
ui.frames:Play()

panel.on_click(scope, ui.hop, function()
  say("Playing...")
  scope:await(function(done) U.PlayAnimation(ui.chest, done) end)
  ui.flash:SetActive(true)
  say("The clip has ended")
end)

local Move = Host.FrameWork.PanelSlider.AniType
local function slide(move)
  scope:await(function(done) ui.card:Play(move, done) end)
end
panel.on_click(scope, ui.slide, function()
  slide(Move.HIDE_MOVE_LEFT)
  slide(Move.SHOW_MOVE_LEFT)
end)

while true do
  ui.marquee:DoMarquee("Goblins were seen near the ruin.")
  scope:sleep(6)
end]],
}
