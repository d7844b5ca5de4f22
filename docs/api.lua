---@meta
-- Everything that scripts reach through the global Host. Generated: dotnet run --project tools/ApiReference

---@alias Class table|string A class of Host, or its full or short name.

Host = {}

Host.Encry = {}

do
---The RC4 stream cipher. Every call starts the key stream afresh, so that processing twice restores the bytes; that also makes it
---a way to obscure data, not to keep it secret.
---@class Encry.ARC4
---@field ready boolean (read-only) False until a key is scheduled.
---@field key string? The key last given; only KeySetup puts one to use.
---@overload fun(): Encry.ARC4
---@overload fun(key: string): Encry.ARC4
local Encry_ARC4 = {}

---Runs the key schedule.
---@param key string
function Encry_ARC4:KeySetup(key) end

---The transformed copy of some bytes: the form for scripts, whose strings cannot change in place.
---@param bytes string
---@return string
function Encry_ARC4:Processed(bytes) end

Host.Encry.ARC4 = Encry_ARC4
end

Host.Engine = {}

Host.Engine.Audio = {}

do
---A mono or stereo sound: 16-bit samples, or an Ogg Vorbis file that is decoded while it plays.
---@class Engine.Audio.AudioClip: Engine.Core.EngineObject
---@field Length number (read-only) Its length in seconds.
local Engine_Audio_AudioClip = {}

Host.Engine.Audio.AudioClip = Engine_Audio_AudioClip
end

do
---Plays one clip at a time, flat or from where its object stands. It runs on unscaled time.
---@class Engine.Audio.AudioSource: Engine.Scenes.Component
---@field Clip Engine.Audio.AudioClip? What it plays; changing it stops the source.
---@field Volume number Its loudness, 0..1.
---@field Pitch number Its speed, 0..3; 2 is an octave up.
---@field Loop boolean Whether the clip repeats.
---@field Mute boolean Silences it while it plays on.
---@field PlayOnEnable boolean Whether it plays each time it is enabled.
---@field SpatialBlend number 0 plays flat; 1 by distance and side from the listener.
---@field MinDistance number Within this distance a 3D sound has its full loudness.
---@field MaxDistance number Where a 3D sound stops fading.
---@field Rolloff integer How a 3D sound fades with distance.
---@field IsPlaying boolean (read-only) True from Play until the clip has ended or is stopped.
local Engine_Audio_AudioSource = {}

---Plays the clip from its beginning; nothing without a clip or while disabled.
function Engine_Audio_AudioSource:Play() end

---Stops it.
function Engine_Audio_AudioSource:Stop() end

Host.Engine.Audio.AudioSource = Engine_Audio_AudioSource
end

Host.Engine.Canvas = {}

do
---The mouse or one finger as the UI sees it. One instance serves every event of its pointer, so copy what you keep.
---@class Engine.Canvas.PointerEvent
---@field PointerId integer (read-only) MouseId, or a finger's number from 0.
---@field Position System.Numerics.Vector2 Pixels from the bottom left of the screen.
---@field Delta System.Numerics.Vector2 Pixels moved since the pointer's previous event.
local Engine_Canvas_PointerEvent = {}

Host.Engine.Canvas.PointerEvent = Engine_Canvas_PointerEvent
end

do
---A transform with a rectangle, placed by anchors within the rectangle of its parent.
---@class Engine.Canvas.RectTransform: Engine.Scenes.Transform
---@field AnchorMin System.Numerics.Vector2 The lower left anchor, as a fraction of the parent's rectangle.
---@field AnchorMax System.Numerics.Vector2 The upper right anchor, as a fraction of the parent's rectangle.
---@field Pivot System.Numerics.Vector2 The point that it is placed by, turns about and scales from, as a fraction of its own rectangle.
---@field SizeDelta System.Numerics.Vector2 Its size less the distance between its anchors: the size itself where the anchors are together.
---@field AnchoredPosition System.Numerics.Vector2 The offset of its pivot from its anchors.
---@field AnchoredPosition3D System.Numerics.Vector3 The anchored position with the local z.
---@field OffsetMin System.Numerics.Vector2 The offset of its lower left corner from the lower left anchor.
---@field OffsetMax System.Numerics.Vector2 The offset of its upper right corner from the upper right anchor.
---@field Rect Engine.Core.Rect (read-only) Its rectangle in its own space, where the pivot is the origin.
local Engine_Canvas_RectTransform = {}

---Gives it a width (axis 0) or height (axis 1), whatever its anchors are.
---@param axis integer
---@param size number
function Engine_Canvas_RectTransform:SetSize(axis, size) end

---Brings its anchors together at the lower left one and gives it a size.
---@param size System.Numerics.Vector2
function Engine_Canvas_RectTransform:SetFixedSize(size) end

---Makes it cover its parent's rectangle.
function Engine_Canvas_RectTransform:Stretch() end

Host.Engine.Canvas.RectTransform = Engine_Canvas_RectTransform
end

do
---A value in a range, shown by a fill and a handle. Without either taking pointer events it is a progress bar.
---@class Engine.Canvas.Slider: Engine.Scenes.Component
---@field Value number Its value, held to its range.
local Engine_Canvas_Slider = {}

Host.Engine.Canvas.Slider = Engine_Canvas_Slider
end

do
---A widget's event that carries no value.
---@class Engine.Canvas.UiEvent
---@overload fun(): Engine.Canvas.UiEvent
local Engine_Canvas_UiEvent = {}

---Adds a listener; one added twice is called twice.
---@param listener fun()
function Engine_Canvas_UiEvent:AddListener(listener) end

---Removes a listener that was added at run time, as often as it was added.
---@param listener (fun())?
function Engine_Canvas_UiEvent:RemoveListener(listener) end

---Calls the authored listeners and then the others.
function Engine_Canvas_UiEvent:Invoke() end

---Removes the listeners that were added at run time.
function Engine_Canvas_UiEvent:RemoveAllListeners() end

Host.Engine.Canvas.UiEvent = Engine_Canvas_UiEvent
end

Host.Engine.Core = {}

do
---The frame's clocks, in seconds. Game time is scaled by TimeScale; unscaled and real time are not.
---@class Engine.Core.Clock
---@field TimeScale number (static) Game seconds per real second, 0..100, from the next frame on; 0 pauses the game clock.
local Engine_Core_Clock = {}

Host.Engine.Core.Clock = Engine_Core_Clock
end

do
---Something whose life the engine owns: a scene object, a component or an asset. A reference outlives it, so ask IsAlive or
---OrNull wherever someone else may have destroyed it. Main thread only.
---@class Engine.Core.EngineObject
---@field InstanceId integer (read-only) Unique in the process.
---@field Name string
---@field IsAlive boolean (read-only) False once destruction has taken effect.
local Engine_Core_EngineObject = {}

---Destroys it at the end of this frame. Destroying twice is harmless.
function Engine_Core_EngineObject:Destroy() end

---Destroys it at the end of the frame in which delay seconds of game time have passed.
---@param delay number
function Engine_Core_EngineObject:Destroy(delay) end

---Destroys it inside this call.
function Engine_Core_EngineObject:DestroyNow() end

Host.Engine.Core.EngineObject = Engine_Core_EngineObject
end

Host.Engine.Input = {}

do
---A key by its place on the keyboard, numbered as USB keyboards report it; W, A, S, D keep their shape on every layout.
---@enum Engine.Input.Key
local Engine_Input_Key = {
  None = 0,
  A = 4,
  B = 5,
  C = 6,
  D = 7,
  E = 8,
  F = 9,
  G = 10,
  H = 11,
  I = 12,
  J = 13,
  K = 14,
  L = 15,
  M = 16,
  N = 17,
  O = 18,
  P = 19,
  Q = 20,
  R = 21,
  S = 22,
  T = 23,
  U = 24,
  V = 25,
  W = 26,
  X = 27,
  Y = 28,
  Z = 29,
  Digit1 = 30,
  Digit2 = 31,
  Digit3 = 32,
  Digit4 = 33,
  Digit5 = 34,
  Digit6 = 35,
  Digit7 = 36,
  Digit8 = 37,
  Digit9 = 38,
  Digit0 = 39,
  Enter = 40,
  Escape = 41,
  Backspace = 42,
  Tab = 43,
  Space = 44,
  Minus = 45,
  Equal = 46,
  LeftBracket = 47,
  RightBracket = 48,
  Backslash = 49,
  Semicolon = 51,
  Apostrophe = 52,
  Grave = 53,
  Comma = 54,
  Period = 55,
  Slash = 56,
  CapsLock = 57,
  F1 = 58,
  F2 = 59,
  F3 = 60,
  F4 = 61,
  F5 = 62,
  F6 = 63,
  F7 = 64,
  F8 = 65,
  F9 = 66,
  F10 = 67,
  F11 = 68,
  F12 = 69,
  Insert = 73,
  Home = 74,
  PageUp = 75,
  Delete = 76,
  End = 77,
  PageDown = 78,
  Right = 79,
  Left = 80,
  Down = 81,
  Up = 82,
  KeypadEnter = 88,
  LeftControl = 224,
  LeftShift = 225,
  LeftAlt = 226,
  LeftCommand = 227,
  RightControl = 228,
  RightShift = 229,
  RightAlt = 230,
  RightCommand = 231,
}
Host.Engine.Input.Key = Engine_Input_Key
end

do
---The keys as they are in this frame.
---@class Engine.Input.Keyboard
local Engine_Input_Keyboard = {}

---True while the key is held.
---@param key Engine.Input.Key
---@return boolean
function Engine_Input_Keyboard.IsDown(key) end

---True in the frame in which the key went down.
---@param key Engine.Input.Key
---@return boolean
function Engine_Input_Keyboard.WasPressed(key) end

---True in the frame in which the key came up.
---@param key Engine.Input.Key
---@return boolean
function Engine_Input_Keyboard.WasReleased(key) end

Host.Engine.Input.Keyboard = Engine_Input_Keyboard
end

Host.Engine.Rendering = {}

do
---The graphics device, and drawing that goes round the cameras.
---@class Engine.Rendering.Graphics
---@field PreparingPipelines integer (static, read-only) The new pipelines whose draws are still left out while the driver prepares them on another thread. A screen that has just arrived may wait for none to be left before it shows, so that nothing appears late.
local Engine_Rendering_Graphics = {}

Host.Engine.Rendering.Graphics = Engine_Rendering_Graphics
end

do
---Characters that must stay in sight. Materials with the keyword SEE_THROUGH open a round, dithered hole wherever they stand
---between the camera and one of them, so that a tree's crown or a wall does not hide a fight. Main thread only.
---@class Engine.Rendering.SightLines
---@field Capacity integer (static, read-only) How many are kept in sight at once; those watched beyond it wait for a place.
---@field Count integer (static, read-only) How many transforms are watched, those beyond the capacity included.
local Engine_Rendering_SightLines = {}

---Keeps a point above a transform in sight, or changes how; a destroyed transform drops out by itself.
---@param transform Engine.Scenes.Transform
---@param height number Of the point above the transform, in world units: about the middle of the character.
---@param radius number Of the hole round the line to the point, in world units.
function Engine_Rendering_SightLines.Watch(transform, height, radius) end

---Lets scenery hide a transform again.
---@param transform Engine.Scenes.Transform?
function Engine_Rendering_SightLines.Unwatch(transform) end

Host.Engine.Rendering.SightLines = Engine_Rendering_SightLines
end

Host.Engine.Scenes = {}

do
---Data and behaviour on a scene object. Make one with AddComponent and override the hooks it needs; it is visited only for those.
---An exception in a hook is logged and the frame goes on.
---@class Engine.Scenes.Component: Engine.Core.EngineObject
---@field SceneObject Engine.Scenes.SceneObject (read-only) The scene object that it is on.
---@field Transform Engine.Scenes.Transform (read-only) The transform of its scene object.
---@field Enabled boolean Whether it runs while its object is active.
---@field IsActiveAndEnabled boolean (read-only) True from its enabled hook until its disabled hook.
local Engine_Scenes_Component = {}

function Engine_Scenes_Component:StopAllRoutines() end

Host.Engine.Scenes.Component = Engine_Scenes_Component
end

do
---A named node of a scene: a transform and the components on it.
---@class Engine.Scenes.SceneObject: Engine.Core.EngineObject
---@field Components Engine.Scenes.Component[] (read-only) Its components in the order they were added, the transform first.
---@field Transform Engine.Scenes.Transform (read-only) Its place in the hierarchy and in the world.
---@field Layer integer From 0 to 31; decides what sees it and what it collides with. Its children keep their own.
---@field Tag string A free label to find or tell objects by; empty when it has none.
---@field ActiveSelf boolean (read-only) Its own switch, whatever its ancestors' are.
---@field ActiveInHierarchy boolean (read-only) True when it is in a scene and it and all its ancestors are switched on.
---@overload fun(name?: string): Engine.Scenes.SceneObject
local Engine_Scenes_SceneObject = {}

---Adds a component. On an active object it wakes inside this call.
---@param type Class
---@return Engine.Scenes.Component
function Engine_Scenes_SceneObject:AddComponent(type) end

---Its first component of a class or interface, or null.
---@param type Class
---@return Engine.Scenes.Component?
function Engine_Scenes_SceneObject:GetComponent(type) end

---Switches it and its descendants on or off. Their wake, enabled and disabled hooks run inside this call.
---@param active boolean
function Engine_Scenes_SceneObject:SetActive(active) end

---Copies it and its descendants, under a parent or else into the current scene, with the same local pose. Authored members are
---copied, and references to anything inside the tree lead to its copy. An active copy wakes inside this call.
---@param parent? Engine.Scenes.Transform?
---@return Engine.Scenes.SceneObject # The copy, named with "(Clone)" appended.
function Engine_Scenes_SceneObject:Instantiate(parent) end

---Lets the tree that it belongs to survive scene loads.
function Engine_Scenes_SceneObject:KeepAcrossScenes() end

---The first active object with a name, or at a path of names joined by "/"; a leading "/" starts at a root. It searches every
---scene, so keep the result.
---@param path string
---@return Engine.Scenes.SceneObject?
function Engine_Scenes_SceneObject.Find(path) end

---The first active object with a tag. It searches every scene, so keep the result.
---@param tag string
---@return Engine.Scenes.SceneObject?
function Engine_Scenes_SceneObject.FindWithTag(tag) end

Host.Engine.Scenes.SceneObject = Engine_Scenes_SceneObject
end

do
---Whose axes a move or turn is given in.
---@enum Engine.Scenes.Space
local Engine_Scenes_Space = {
  Self = 0,
  World = 1,
}
Host.Engine.Scenes.Space = Engine_Scenes_Space
end

do
---A scene object's position, rotation and scale under its parent. The world pose is worked out when read, then cached.
---@class Engine.Scenes.Transform: Engine.Scenes.Component
---@field Parent Engine.Scenes.Transform? The transform above it, or null for a root. Setting it keeps the world pose.
---@field Root Engine.Scenes.Transform (read-only) The topmost transform of its tree.
---@field Children Engine.Scenes.Transform[] (read-only) Its direct children in order. Take ToArray() before a loop that moves or at once destroys them.
---@field ChildCount integer (read-only) How many direct children it has.
---@field SiblingIndex integer Its place among its parent's children, from 0. A value out of range puts it last.
---@field Path string (read-only) The names from its root down to it, joined by "/".
---@field LocalPosition System.Numerics.Vector3 Its position in its parent's space. A value that is not finite is logged and ignored, as it is for rotation and scale.
---@field LocalRotation System.Numerics.Quaternion Its rotation in its parent's space.
---@field LocalScale System.Numerics.Vector3 Its scale along its own axes.
---@field Position System.Numerics.Vector3 Its position in the world.
---@field Rotation System.Numerics.Quaternion Its rotation in the world.
---@field EulerAngles System.Numerics.Vector3 Its world rotation in degrees.
---@field LocalEulerAngles System.Numerics.Vector3 Its local rotation in degrees.
---@field WorldScale System.Numerics.Vector3 (read-only) Its scale in the world along its own axes; exact unless it is turned under an unevenly scaled ancestor.
---@field Forward System.Numerics.Vector3 Its z axis in the world.
---@field Right System.Numerics.Vector3 Its x axis in the world.
---@field Up System.Numerics.Vector3 Its y axis in the world.
local Engine_Scenes_Transform = {}

---A direct child by its place, from 0.
---@param index integer
---@return Engine.Scenes.Transform
function Engine_Scenes_Transform:GetChild(index) end

---Puts it before its siblings.
function Engine_Scenes_Transform:SetAsFirstSibling() end

---Puts it after its siblings.
function Engine_Scenes_Transform:SetAsLastSibling() end

---True when it is the other transform or lies below it.
---@param other Engine.Scenes.Transform
---@return boolean
function Engine_Scenes_Transform:IsChildOf(other) end

---The child with a name, or the descendant at a path of names joined by "/", inactive or not; null when there is none.
---@param path string
---@return Engine.Scenes.Transform?
function Engine_Scenes_Transform:Find(path) end

---Makes it the last child of another transform, or a root of the current scene.
---@param newParent Engine.Scenes.Transform?
---@param keepWorldPose? boolean False keeps the local position, rotation and scale instead. Default: true.
function Engine_Scenes_Transform:SetParent(newParent, keepWorldPose) end

---A local point in world space.
---@param point System.Numerics.Vector3
---@return System.Numerics.Vector3
function Engine_Scenes_Transform:TransformPoint(point) end

---A local offset in world space, turned and scaled.
---@param vector System.Numerics.Vector3
---@return System.Numerics.Vector3
function Engine_Scenes_Transform:TransformVector(vector) end

---A local direction in world space, turned but not scaled.
---@param direction System.Numerics.Vector3
---@return System.Numerics.Vector3
function Engine_Scenes_Transform:TransformDirection(direction) end

---A world point in local space; 0 along an axis whose scale is zero.
---@param point System.Numerics.Vector3
---@return System.Numerics.Vector3
function Engine_Scenes_Transform:InverseTransformPoint(point) end

---A world offset in local space, turned and scaled.
---@param vector System.Numerics.Vector3
---@return System.Numerics.Vector3
function Engine_Scenes_Transform:InverseTransformVector(vector) end

---A world direction in local space, turned but not scaled.
---@param direction System.Numerics.Vector3
---@return System.Numerics.Vector3
function Engine_Scenes_Transform:InverseTransformDirection(direction) end

---Moves it by an offset.
---@param offset System.Numerics.Vector3
---@param space? Engine.Scenes.Space Default: 0.
function Engine_Scenes_Transform:Translate(offset, space) end

---Turns it by Euler angles in degrees.
---@param angles System.Numerics.Vector3
---@param space? Engine.Scenes.Space Default: 0.
function Engine_Scenes_Transform:Rotate(angles, space) end

---Turns it about an axis.
---@param axis System.Numerics.Vector3
---@param degrees number
---@param space? Engine.Scenes.Space Default: 0.
function Engine_Scenes_Transform:Rotate(axis, degrees, space) end

---Swings it about a world axis through a world point.
---@param point System.Numerics.Vector3
---@param axis System.Numerics.Vector3
---@param degrees number
function Engine_Scenes_Transform:RotateAround(point, axis, degrees) end

---Turns its z axis towards a world point; nothing when it stands on that point.
---@param point System.Numerics.Vector3
function Engine_Scenes_Transform:LookAt(point) end

Host.Engine.Scenes.Transform = Engine_Scenes_Transform
end

Host.Engine.Tweens = {}

do
---A tween or a sequence. It plays from the next tween update on and is killed when it completes; chain the settings right after
---making it. The handle may be kept for ever: once the tween is killed, every operation does nothing.
---@class Engine.Tweens.TweenHandle
---@field IsActive boolean (read-only) True until it is killed.
---@field IsPlaying boolean (read-only) True while it is neither paused, complete nor killed.
local Engine_Tweens_TweenHandle = {}

---Holds it where it is.
function Engine_Tweens_TweenHandle:Pause() end

---Lets it go on from where it was paused.
function Engine_Tweens_TweenHandle:Play() end

---Puts back its start value and pauses it before its delay.
function Engine_Tweens_TweenHandle:Rewind() end

---Plays it again from its start value, the delay included.
function Engine_Tweens_TweenHandle:Restart() end

---Ends it where it is, without its completion callback.
function Engine_Tweens_TweenHandle:Kill() end

Host.Engine.Tweens.TweenHandle = Engine_Tweens_TweenHandle
end

Host.Engine.Video = {}

do
---Plays a clip once into a render texture, on the same unscaled time as its sound track; frames that are decoded too late are
---skipped. Its events come on the main thread, and a handler may stop it or start another clip.
---@class Engine.Video.VideoPlayer: Engine.Scenes.Component
---@field IsPlaying boolean (read-only) True from Play until it has ended or is stopped.
local Engine_Video_VideoPlayer = {}

Host.Engine.Video.VideoPlayer = Engine_Video_VideoPlayer
end

Host.FOW = {}

do
---The scripts' side of the fog of war: its stages, its revealers and its overlay.
---@class FOW.FOWLogic
---@field mapRenderStr string The name of the overlay model that entering a stage loads.
---@field theInstance FOW.FOWLogic (static, read-only) The one instance.
---@field Instance FOW.FOWLogic (static, read-only) The one instance.
local FOW_FOWLogic = {}

---Makes the folder of the explored maps. Call it before a fog system's first stage.
function FOW_FOWLogic:InitSavePath() end

---Loads a stage's explored map, and the overlay.
---@param stageId integer
function FOW_FOWLogic:EnterStage(stageId) end

---Saves a stage's explored map, and releases the overlay and every revealer even if that fails.
---@param stageId integer
function FOW_FOWLogic:LeaveStage(stageId) end

---Drops the revealers of before the stage. They go back to their pools, which frees their ids: a character that is added again
---reveals again.
function FOW_FOWLogic:Init() end

---Releases every revealer.
function FOW_FOWLogic:Release() end

---Loads an overlay model over the fog's square. Gives nil when there is one already.
---@param resName string
---@return MapFOWRender?
function FOW_FOWLogic:CreateMapRender(resName) end

---Moves the revealers on and drops those that have ended. Call it every frame, with the frame's seconds.
---@param deltaMin number
function FOW_FOWLogic:Update(deltaMin) end

---Clears the fog within 5 units of a transform, for as long as that lives. A known id is ignored.
---@param charaID string
---@param trans Engine.Scenes.Transform?
function FOW_FOWLogic:AddCharactor(charaID, trans) end

---Clears the fog within 20 units of a transform, for as long as that lives. A known id is ignored.
---@param itemID string
---@param trans Engine.Scenes.Transform?
function FOW_FOWLogic:AddStaticRevealer(itemID, trans) end

---Clears the fog round a point for some milliseconds.
---@param position System.Numerics.Vector3
---@param radius number
---@param leftMS integer
function FOW_FOWLogic:AddTempRevealer(position, radius, leftMS) end

---Loads an explored map by its file's name in the maps' folder; a name that leads out of it is an error.
---@param fileName string
function FOW_FOWLogic:LoadExploredBuffer(fileName) end

---Saves the explored map under a file name in the maps' folder; a name that leads out of it is an error.
---@param fileName string
function FOW_FOWLogic:SaveExploredBuffer(fileName) end

Host.FOW.FOWLogic = FOW_FOWLogic
end

Host.FrameWork = {}

Host.FrameWork.AgentSeeker = {}

do
---How a character takes part in avoidance.
---@enum FrameWork.AgentSeeker.AvoidType
local FrameWork_AgentSeeker_AvoidType = {
  NORMAL = 0,
  HOST = 1,
  THIN = 2,
}
Host.FrameWork.AgentSeeker.AvoidType = FrameWork_AgentSeeker_AvoidType
end

do
---The handle of one instantiated model. While nothing is loaded, its operations do nothing and give neutral values.
---@class FrameWork.AssetModel
---@field EMPTY_RES string (static, read-only)
---@field ModelRes string (read-only) The bundle path.
---@field gameObj Engine.Scenes.SceneObject? (read-only) The instance, or nil.
---@field trans Engine.Scenes.Transform? (read-only) The instance's transform, or nil.
---@field IsLoaded boolean (read-only) Whether it has an instance.
---@overload fun(modelRes: string?): FrameWork.AssetModel
local FrameWork_AssetModel = {}

---Sets the world position, or the local one.
---@param pos System.Numerics.Vector3
---@param local_? boolean Default: false.
function FrameWork_AssetModel:SetPos(pos, local_) end

---The world position, or the local one.
---@param isLocal? boolean Default: false.
---@return System.Numerics.Vector3
function FrameWork_AssetModel:GetPos(isLocal) end

---Sets the world rotation, or the local one, from Euler angles in degrees.
---@param rot System.Numerics.Vector3
---@param local_? boolean Default: false.
function FrameWork_AssetModel:SetRot(rot, local_) end

---Sets the world rotation, or the local one.
---@param quat System.Numerics.Quaternion
---@param local_? boolean Default: false.
function FrameWork_AssetModel:SetRot(quat, local_) end

---The world rotation, or the local one.
---@param local_? boolean Default: false.
---@return System.Numerics.Quaternion
function FrameWork_AssetModel:GetRot(local_) end

---Sets the world scale, or the local one.
---@param scale System.Numerics.Vector3
---@param local_? boolean Default: false.
function FrameWork_AssetModel:SetScale(scale, local_) end

---Turns it by some degrees about an axis of its own space.
---@param axis System.Numerics.Vector3
---@param angle number
function FrameWork_AssetModel:Rotate(axis, angle) end

---The direction that it faces.
---@return System.Numerics.Vector3
function FrameWork_AssetModel:GetForward() end

---The direction to its right.
---@return System.Numerics.Vector3
function FrameWork_AssetModel:GetRight() end

---Turns it to face a direction.
---@param forward System.Numerics.Vector3
function FrameWork_AssetModel:SetForward(forward) end

---Moves it in world space.
---@param mov System.Numerics.Vector3
function FrameWork_AssetModel:Translate(mov) end

---Puts it under another model, or at the scene's root when that has nothing loaded.
---@param parent FrameWork.AssetModel?
---@param worldPosStay? boolean Default: false.
function FrameWork_AssetModel:SetParent(parent, worldPosStay) end

---Puts it under a transform, keeping its world pose or else resetting its local one.
---@param parent Engine.Scenes.Transform?
---@param worldPosStay? boolean Default: false.
function FrameWork_AssetModel:SetParent(parent, worldPosStay) end

---A point of its own space in the world.
---@param pos System.Numerics.Vector3
---@return System.Numerics.Vector3
function FrameWork_AssetModel:TransformPoint(pos) end

---A point of the world in its own space.
---@param pos System.Numerics.Vector3
---@return System.Numerics.Vector3
function FrameWork_AssetModel:InverseTransformPoint(pos) end

---A direction of its own space in the world.
---@param dir System.Numerics.Vector3
---@return System.Numerics.Vector3
function FrameWork_AssetModel:TransformDirection(dir) end

---A direction of the world in its own space.
---@param dir System.Numerics.Vector3
---@return System.Numerics.Vector3
function FrameWork_AssetModel:InverseTransformDirection(dir) end

---Turns it to face a transform.
---@param target Engine.Scenes.Transform?
function FrameWork_AssetModel:LookAt(target) end

---Takes an active instance from the pool; the callback runs on failure too, and may run inside this call.
---@param onLoaded? (fun())?
function FrameWork_AssetModel:Load(onLoaded) end

---Loads and instantiates it inside this call; it stays unloaded when the bundle holds no template.
function FrameWork_AssetModel:LoadSync() end

---Parks the instance in the pool, or without reserve destroys it, and cancels a pending load.
---@param reserve? boolean Default: true.
function FrameWork_AssetModel:Release(reserve) end

---Renames the object.
---@param name string
function FrameWork_AssetModel:SetName(name) end

---Activates or deactivates the object.
---@param bVisible boolean
function FrameWork_AssetModel:SetVisible(bVisible) end

---Whether the object itself is active.
---@return boolean
function FrameWork_AssetModel:IsVisible() end

---The object's component of a type, or nil.
---@param type Class
---@return Engine.Scenes.Component?
function FrameWork_AssetModel:GetComponent(type) end

---Destroys a component at the end of the frame, whether or not anything is loaded.
---@param comp Engine.Scenes.Component?
function FrameWork_AssetModel:RemoveComponent(comp) end

Host.FrameWork.AssetModel = FrameWork_AssetModel
end

do
---The layer of the overhead bars: one for each owner id, taken from a pool.
---@class FrameWork.BarManager: Engine.Scenes.Component
---@field template Engine.Scenes.SceneObject The object that bars are copies of.
---@field cachedTrans Engine.Scenes.Transform? The parent of new bars; the manager's own transform unless another is set.
local FrameWork_BarManager = {}

---Shows a bar that follows a transform at a world offset, and returns the bar's transform.
---@param ownerId integer
---@param followTrans Engine.Scenes.Transform?
---@param followDelta System.Numerics.Vector3
---@return Engine.Scenes.Transform
function FrameWork_BarManager:AddBar(ownerId, followTrans, followDelta) end

---Shows a bar over a world point, and returns the bar's transform.
---@param ownerId integer
---@param pos System.Numerics.Vector3
---@return Engine.Scenes.Transform
function FrameWork_BarManager:AddBar(ownerId, pos) end

---Gives an owner's bar back to the pool; nothing for an unknown id.
---@param ownerId integer
function FrameWork_BarManager:RemoveBar(ownerId) end

---Has an owner's bar follow another transform, without an offset.
---@param ownerId integer
---@param followTrans Engine.Scenes.Transform?
function FrameWork_BarManager:BarChangeFollower(ownerId, followTrans) end

Host.FrameWork.BarManager = FrameWork_BarManager
end

do
---Keeps its camera in an orbit around a transform, or looks at a model while the base is edited.
---@class FrameWork.CameraFollow: Engine.Scenes.Component
---@field followTarget Engine.Scenes.Transform? What is followed; without it the rig rests.
---@field followOffset System.Numerics.Vector3 From the target's position to the point that is looked at.
---@field xRot number The orbit's pitch in degrees.
---@field yRot number The orbit's yaw in degrees, which the stick and the radar turn with.
---@field moveXRot number A pitch that content keeps for the scripts.
---@field followDist number From the point that is looked at to the camera.
---@field minDist number The nearest that ScaleFollowDist goes.
---@field maxDist number The farthest that ScaleFollowDist goes.
---@field buildTarget Engine.Scenes.Transform? What the building view looks at.
---@field buildmodelOffset System.Numerics.Vector3 The followOffset of the building view.
---@field buildmodelXRot number A pitch that content keeps for the scripts.
---@field cachedTrans Engine.Scenes.Transform? The rig's own transform, from its wake on.
---@field cachedFollowDist number The authored followDist.
---@field cachedOffset System.Numerics.Vector3 The authored followOffset, which leaving the building view restores.
---@field cachedXRot number The authored xRot.
---@field cachedFogState boolean A flag that the scripts keep with the saved view.
---@field cachedFollowTarget Engine.Scenes.Transform? What was followed before the building view.
---@field IsValidated boolean (read-only) Whether there is something to follow.
---@field targetPos System.Numerics.Vector3 (read-only) The point that the orbit looks at; it needs a follow target.
---@field buildPos System.Numerics.Vector3 (read-only) The point that the building view looks at; it needs a build target.
local FrameWork_CameraFollow = {}

---Takes one full turn off an angle beyond ±360 degrees, then clamps it.
---@param angle number
---@param min number
---@param max number
---@return number
function FrameWork_CameraFollow.ClampAngle(angle, min, max) end

---Places the camera on the orbit now.
function FrameWork_CameraFollow:Loc() end

---Zooms; a scale above 1 brings the camera closer.
---@param scale number
function FrameWork_CameraFollow:ScaleFollowDist(scale) end

---Lowers the pitch by so many degrees.
---@param xRotDelta number
function FrameWork_CameraFollow:XRotate(xRotDelta) end

---Turns the orbit by so many degrees.
---@param yRotDelta number
function FrameWork_CameraFollow:YRotate(yRotDelta) end

---Stops following and enters the building view.
function FrameWork_CameraFollow:SetBuildModelView() end

---Leaves the building view and follows again.
function FrameWork_CameraFollow:RecoverBuildModelView() end

---Glides to where the orbit would be around the build target, then looks at it.
function FrameWork_CameraFollow:LocModelView() end

---Degrees from the target's forward to the camera's, clockwise seen from above; 0 without a target.
---@return number
function FrameWork_CameraFollow:GetFollowAngle() end

Host.FrameWork.CameraFollow = FrameWork_CameraFollow
end

do
---Swaps the scene's baked lightmaps, its fog and the sun's flare between a day set and a night set.
---@class FrameWork.DayNight: Engine.Scenes.Component
---@field isNight boolean Whether the night set is shown.
local FrameWork_DayNight = {}

---Shows the day.
function FrameWork_DayNight:Day() end

---Shows the night.
function FrameWork_DayNight:Night() end

---Shows the other of the two.
function FrameWork_DayNight:Switch() end

Host.FrameWork.DayNight = FrameWork_DayNight
end

do
---A drag source: a copy of it follows the pointer on the DragIn layer. Without such a layer it does nothing.
---@class FrameWork.DragSupport: Engine.Scenes.Component
---@field onDropOff Engine.Canvas.UiEvent Fired when a drag ends neither on a drop target nor over dragIgnore.
---@field dragIgnore Engine.Scenes.SceneObject? Letting go over this object is no drop-off; nil means the source itself.
---@field CanDrag boolean Whether it can be dragged; false at first.
local FrameWork_DragSupport = {}

---Handles the start of a drag.
---@param pointer Engine.Canvas.PointerEvent
function FrameWork_DragSupport:OnBeginDrag(pointer) end

---Handles a step of a drag.
---@param pointer Engine.Canvas.PointerEvent
function FrameWork_DragSupport:OnDrag(pointer) end

---Handles the end of a drag.
---@param pointer Engine.Canvas.PointerEvent
function FrameWork_DragSupport:OnEndDrag(pointer) end

Host.FrameWork.DragSupport = FrameWork_DragSupport
end

do
---A target on which a DragSupport can be dropped.
---@class FrameWork.DropSupport: Engine.Scenes.Component
---@field dropOn FrameWork.DropSupport.DropOn? Fired with the source object of a drag that ends here.
local FrameWork_DropSupport = {}

---Handles a drop.
---@param pointer Engine.Canvas.PointerEvent
function FrameWork_DropSupport:OnDrop(pointer) end

Host.FrameWork.DropSupport = FrameWork_DropSupport
end

do
---An event that passes the dragged source.
---@class FrameWork.DropSupport.DropOn
---@overload fun(): FrameWork.DropSupport.DropOn
local FrameWork_DropSupport_DropOn = {}

---Adds a listener; one added twice is called twice.
---@param listener fun(obj: Engine.Scenes.SceneObject)
function FrameWork_DropSupport_DropOn:AddListener(listener) end

---Removes a listener that was added at run time, as often as it was added.
---@param listener (fun(obj: Engine.Scenes.SceneObject))?
function FrameWork_DropSupport_DropOn:RemoveListener(listener) end

---Calls the authored listeners and then the others.
---@param value Engine.Scenes.SceneObject
function FrameWork_DropSupport_DropOn:Invoke(value) end

---Removes the listeners that were added at run time.
function FrameWork_DropSupport_DropOn:RemoveAllListeners() end

Host.FrameWork.DropSupport.DropOn = FrameWork_DropSupport_DropOn
end

do
---Measures the frame rate in intervals of real time, shows it, and counts the slow intervals of a sample.
---@class FrameWork.Fps: Engine.Scenes.Component
---@field fpsLabel Engine.Canvas.Text? Where the rate is shown, if anywhere.
---@field mUpdateInterval number The length of an interval in seconds.
---@field fpsThreshold number An interval below this rate is low.
---@field fpsRate number The share of low intervals above which GetLowRate answers true.
---@field FPS_FORMAT string (static) The label's text; {0} is the rate.
---@field theInstance FrameWork.Fps? (static, read-only) The meter, or nil when no scene has one.
---@field Instance FrameWork.Fps? (static, read-only) The one instance, from its waking until it quits or is destroyed.
local FrameWork_Fps = {}

---Shows the rate in a text; nil shows it nowhere.
---@param label Engine.Canvas.Text?
function FrameWork_Fps:SetLabel(label) end

---Starts counting low intervals, from none.
function FrameWork_Fps:StartSample() end

---Forgets the low intervals so far.
function FrameWork_Fps:ResetSample() end

---Stops counting low intervals and forgets them.
function FrameWork_Fps:EndSample() end

---Whether too many intervals of a sample of so many seconds were low; false when it is shorter than one.
---@param duration number
---@return boolean
function FrameWork_Fps:GetLowRate(duration) end

Host.FrameWork.Fps = FrameWork_Fps
end

do
---Shows the sprites of a table in turn on its object's image.
---@class FrameWork.FrameAnimation: Engine.Scenes.Component
---@field frames FrameWork.UiAtlasComp? The frames, in order.
---@field step number Seconds per frame.
local FrameWork_FrameAnimation = {}

---Starts the loop from its beginning.
function FrameWork_FrameAnimation:Play() end

---Stops on the current frame.
function FrameWork_FrameAnimation:Stop() end

Host.FrameWork.FrameAnimation = FrameWork_FrameAnimation
end

do
---Scores this device against a reference phone, for the choice of a first graphics preset.
---@class FrameWork.HardwareInfo
---@field score integer The last score; the reference device has 100.
---@field scoreLev FrameWork.HardwareInfo.EScore The level of the last score.
---@field Instance FrameWork.HardwareInfo (static, read-only) The one instance.
local FrameWork_HardwareInfo = {}

---Works out score and scoreLev.
function FrameWork_HardwareInfo:CalculateHardwareScore() end

Host.FrameWork.HardwareInfo = FrameWork_HardwareInfo
end

do
---The levels of a score.
---@enum FrameWork.HardwareInfo.EScore
local FrameWork_HardwareInfo_EScore = {
  LOW = 0,
  MID = 1,
  HIGH = 2,
}
Host.FrameWork.HardwareInfo.EScore = FrameWork_HardwareInfo_EScore
end

do
---Simple form requests, run as routines. An answer has the bounds of every other: at most MAX_ANSWER_SIZE bytes, the head within
---five minutes, and the body a second later for each 4 KB. A pair list holds names and values in turn.
---@class FrameWork.HttpWorker: Engine.Scenes.Component
---@field Instance FrameWork.HttpWorker? (static, read-only) The one instance, from its waking until it quits or is destroyed.
local FrameWork_HttpWorker = {}

---Sends a GET with the pairs, unescaped, as its query.
---@param handler (fun(isSuccess: boolean, msg: string))?
---@param url string
---@param dataParams string[]?
function FrameWork_HttpWorker:HttpGet(handler, url, dataParams) end

---Posts the pairs as a form; without any it sends a GET.
---@param handler (fun(isSuccess: boolean, msg: string))?
---@param url string
---@param dataParams string[]?
function FrameWork_HttpWorker:HttpPost(handler, url, dataParams) end

---Posts the pairs and a file as a multipart form.
---@param handler (fun(isSuccess: boolean, msg: string))?
---@param url string
---@param fileField string
---@param upFile string
---@param dataParams string[]?
function FrameWork_HttpWorker:HttpUpload(handler, url, fileField, upFile, dataParams) end

---Stores the answer to a GET in a file of the run directory, and answers its path. A name that leads out of the run directory is
---answered with false and the reason, without a request.
---@param handler (fun(isSuccess: boolean, msg: string))?
---@param url string
---@param filename string
---@param dataParams string[]?
function FrameWork_HttpWorker:HttpDownload(handler, url, filename, dataParams) end

Host.FrameWork.HttpWorker = FrameWork_HttpWorker
end

do
---The on-screen movement stick, on its touch area. Up on the stick is away from the camera.
---@class FrameWork.JoyStick: Engine.Scenes.Component
---@field stickAreaRectT Engine.Canvas.RectTransform The base. It and the knob are anchored at the touch area's pivot.
---@field stickTouchRectT Engine.Canvas.RectTransform The knob.
---@field stickAreaRadius number How far the knob can be from the base, in the touch area's units.
---@field isMovable boolean Whether the base jumps to the press.
---@field stickInput Engine.Canvas.Graphic The graphic that takes the pointer.
---@field move (fun(arg1: number, arg2: number, arg3: number))? Gets, each frame while held, x and z of a unit direction (zero before a drag) and the frame time.
---@field begin (fun())? Called when the stick is pressed.
---@field end (fun())? Called when the stick is released.
---@field RectT Engine.Canvas.RectTransform (read-only) The touch area.
---@field RectTransform Engine.Canvas.RectTransform (read-only) The rect transform of its object.
local FrameWork_JoyStick = {}

---Returns the stick to rest without calling end.
function FrameWork_JoyStick:Init() end

---Shows the stick and lets it take the pointer, or neither.
---@param b boolean
function FrameWork_JoyStick:EnableStick(b) end

---Takes hold of the stick.
---@param pointer Engine.Canvas.PointerEvent
function FrameWork_JoyStick:OnPointerDown(pointer) end

---Pulls the knob towards the pointer.
---@param pointer Engine.Canvas.PointerEvent
function FrameWork_JoyStick:OnDrag(pointer) end

---Lets go of the stick.
---@param pointer Engine.Canvas.PointerEvent
function FrameWork_JoyStick:OnEndDrag(pointer) end

---Lets go of the stick.
---@param pointer Engine.Canvas.PointerEvent
function FrameWork_JoyStick:OnPointerUp(pointer) end

Host.FrameWork.JoyStick = FrameWork_JoyStick
end

do
---Runs a line of text through its rect from right to left, and then hides. Both have their pivot on the left.
---@class FrameWork.Marquee: Engine.Scenes.Component
---@field text Engine.Canvas.Text The text that runs.
---@field speed number Characters per second.
---@field RectTransform Engine.Canvas.RectTransform (read-only) The rect transform of its object.
local FrameWork_Marquee = {}

---Shows the marquee and runs a line through it.
---@param txt string
function FrameWork_Marquee:DoMarquee(txt) end

Host.FrameWork.Marquee = FrameWork_Marquee
end

do
---Plays an intro or story movie of the built-in resources on a raw image, with the audio source of its own object.
---@class FrameWork.MoviePlayer: Engine.Scenes.Component
---@field player Engine.Video.VideoPlayer The video player that it drives.
---@field renderImg Engine.Canvas.RawImage The image that shows the picture.
local FrameWork_MoviePlayer = {}

---Sets what is called once the picture runs, when the fade starts, and when the movie has ended by itself.
---@param onMovieOk (fun())?
---@param onFadeStart (fun())?
---@param onMovieEnded (fun())?
function FrameWork_MoviePlayer:BindCallback(onMovieOk, onFadeStart, onMovieEnded) end

---Plays a movie in place of any that runs, fading out over its last fadeOut seconds when that is above 0.
---@param movie string
---@param fadeOut? number Default: -1.
function FrameWork_MoviePlayer:Play(movie, fadeOut) end

---Stops the movie, hides the picture and frees both, without any notification.
function FrameWork_MoviePlayer:StopPlay() end

---The frame of the current movie that shows at a time, held to its first and last.
---@param time number
---@return integer
function FrameWork_MoviePlayer:TimeToFrameIndex(time) end

Host.FrameWork.MoviePlayer = FrameWork_MoviePlayer
end

do
---Runs one ping at a time; a new one replaces the running one, which then never reports.
---@class FrameWork.NetPing: Engine.Scenes.Component
---@field ip string? The address of the last ping started.
---@field timeOut integer The time-out of the last ping started, in seconds.
---@field theInstance FrameWork.NetPing? (static, read-only) The scene's instance, or none.
---@field pingCb (fun(arg1: boolean, arg2: integer))? Receives each result: whether the address replied, and after how many milliseconds (-1 when it did not).
---@field Instance FrameWork.NetPing? (static, read-only) The one instance, from its waking until it quits or is destroyed.
local FrameWork_NetPing = {}

---Pings an address for at most timeOut seconds; without a network it reports failure at once.
---@param ip string?
---@param timeOut integer
function FrameWork_NetPing:StartPing(ip, timeOut) end

---Stops the running ping without a report.
function FrameWork_NetPing:StopPing() end

Host.FrameWork.NetPing = FrameWork_NetPing
end

do
---Where a client's connection stands. DISCONNECTING lasts until the next connect.
---@enum FrameWork.NetState
local FrameWork_NetState = {
  DISCONNECTED = 0,
  DISCONNECTING = 1,
  CONNECTING = 2,
  CONNECTED = 3,
}
Host.FrameWork.NetState = FrameWork_NetState
end

Host.FrameWork.NetStateMsg = {}

do
---@enum FrameWork.NetStateMsg.NetCode
local FrameWork_NetStateMsg_NetCode = {
  NONE = 0,
  ConnectSuccess = 1,
  ConnectFail = 2,
  NetError = 3,
}
Host.FrameWork.NetStateMsg.NetCode = FrameWork_NetStateMsg_NetCode
end

do
---Gives a panel the size of the canvas, on request.
---@class FrameWork.PanelKeepSize: Engine.Scenes.Component
---@field userGlobalSize boolean Whether the application's canvas size counts, where there is one, or always the nearest canvas's.
---@field RectTransform Engine.Canvas.RectTransform (read-only) The rect transform of its object.
local FrameWork_PanelKeepSize = {}

---Takes the canvas's size.
function FrameWork_PanelKeepSize:KeepSize() end

---Anchors it in its parent's top left corner.
function FrameWork_PanelKeepSize:ResetAnchor() end

---The same as KeepSize.
function FrameWork_PanelKeepSize:OnStart() end

Host.FrameWork.PanelKeepSize = FrameWork_PanelKeepSize
end

do
---Slides a panel in or out by its own width, blocking input meanwhile.
---@class FrameWork.PanelSlider: Engine.Scenes.Component
---@field testType FrameWork.PanelSlider.AniType The move that Test plays.
---@field RectTransform Engine.Canvas.RectTransform (read-only) The rect transform of its object.
local FrameWork_PanelSlider = {}

---Plays a move and then calls the handler; NONE does neither.
---@param aniType FrameWork.PanelSlider.AniType
---@param handler (fun())?
function FrameWork_PanelSlider:Play(aniType, handler) end

---Plays the move of testType.
function FrameWork_PanelSlider:Test() end

Host.FrameWork.PanelSlider = FrameWork_PanelSlider
end

do
---Whether the panel comes or goes, and which way it moves.
---@enum FrameWork.PanelSlider.AniType
local FrameWork_PanelSlider_AniType = {
  NONE = 0,
  SHOW_MOVE_LEFT = 1,
  SHOW_MOVE_RIGHT = 2,
  HIDE_MOVE_LEFT = 3,
  HIDE_MOVE_RIGHT = 4,
}
Host.FrameWork.PanelSlider.AniType = FrameWork_PanelSlider_AniType
end

do
---Plays one clip, or a list of them, by name. It belongs to whoever the SoundAgent handed it to until it goes back to its pool,
---and must not be used after that.
---@class FrameWork.SoundPlayer: Engine.Scenes.Component
---@field listInited boolean (read-only) Whether a play list is being built or played.
---@field source Engine.Audio.AudioSource Its audio source.
---@field onSoundPlayOver (fun())? Runs when a clip that does not loop has played its length.
---@field manualRecycle boolean False makes it go back to its pool by itself once a clip that does not loop has played.
---@field soundTag integer The tag of its pool.
---@field Trans Engine.Scenes.Transform (read-only) Its transform.
---@field Go Engine.Scenes.SceneObject (read-only) Its scene object.
---@field Parent Engine.Scenes.Transform? What it is attached to; setting it moves the player there.
---@field Mute boolean Whether its source is muted.
---@field Volume number Its source's volume, 0..1.
local FrameWork_SoundPlayer = {}

---Adds a clip to the list; the first one stops whatever was playing.
---@param sound string?
function FrameWork_SoundPlayer:AddSoundToList(sound) end

---Preloads the list's clips, so that each starts without a gap.
function FrameWork_SoundPlayer:ListHoldAssets() end

---Plays the list once, in order; with oneLoop, loops one entry picked at random.
---@param oneLoop boolean
function FrameWork_SoundPlayer:PlayList(oneLoop) end

---Loads a clip and plays it when it arrives; with isPlaying false it waits for Play().
---@param path string
---@param loop? boolean Default: false.
---@param isPlaying? boolean Default: true.
function FrameWork_SoundPlayer:Play(path, loop, isPlaying) end

---Starts the current clip from its beginning, unless the player is playing.
function FrameWork_SoundPlayer:Play() end

---Falls silent. The clip's time still runs out, with all that follows from it.
function FrameWork_SoundPlayer:Stop() end

---Stops, lets go of its clip, list and callback, and with recycle goes back to its pool.
---@param recycle? boolean Default: true.
function FrameWork_SoundPlayer:ShutDown(recycle) end

Host.FrameWork.SoundPlayer = FrameWork_SoundPlayer
end

do
---The handle of a texture of the folder "textures".
---@class FrameWork.TextureAsset
---@field objType integer (read-only) The kind of asset, which names its bundle folder.
---@field res string? The name given to the last load.
---@field asset Engine.Rendering.Texture? The loaded asset, or nil.
---@overload fun(): FrameWork.TextureAsset
local FrameWork_TextureAsset = {}

---Loads an asset by name. The callback gets nil on failure, and may run inside this call.
---@param res string?
---@param onLoad (fun(obj: Engine.Rendering.Texture?))?
function FrameWork_TextureAsset:Load(res, onLoad) end

---Gives the asset back, or cancels its load.
function FrameWork_TextureAsset:Release() end

Host.FrameWork.TextureAsset = FrameWork_TextureAsset
end

do
---An authored table of sprites, by name and by position.
---@class FrameWork.UiAtlasComp: Engine.Scenes.Component
---@field Count integer (read-only) The number of sprites.
local FrameWork_UiAtlasComp = {}

Host.FrameWork.UiAtlasComp = FrameWork_UiAtlasComp
end

do
---A spinner that can be shown and hidden.
---@class FrameWork.UiLoading: Engine.Scenes.Component
---@field spin Engine.Canvas.RectTransform The rect that turns.
---@field isShow boolean (read-only) What Show was last told.
local FrameWork_UiLoading = {}

---Shows it, upright, or hides it.
---@param bShow boolean
function FrameWork_UiLoading:Show(bShow) end

Host.FrameWork.UiLoading = FrameWork_UiLoading
end

do
---Turns its object without end.
---@class FrameWork.UiRotateAni: Engine.Scenes.Component
---@field speed number Quarter turns per second.
---@field Trans Engine.Scenes.Transform (read-only) The transform that turns.
local FrameWork_UiRotateAni = {}

---Puts it upright.
function FrameWork_UiRotateAni:Reset() end

Host.FrameWork.UiRotateAni = FrameWork_UiRotateAni
end

do
---Blurs or greys the picture of the camera that it is on. While it is enabled the camera draws at the reduced size, even with
---both effects off.
---@class FrameWork.Veilsoft: Engine.Scenes.Component
---@field screenBlur boolean Whether the picture is blurred.
---@field screenGray boolean Whether the picture is grey.
---@field interpolation number The blur's radius, which each repetition adds once more.
---@field downsample integer How many times the camera's picture is halved in size.
---@field iterations integer How many times the blur is repeated.
local FrameWork_Veilsoft = {}

Host.FrameWork.Veilsoft = FrameWork_Veilsoft
end

do
---Puts dropped items on numbered places.
---@class FrameWork.mapPlaceManager: Engine.Scenes.Component
---@field randomPosRoot Engine.Scenes.Transform? Its children are the places 1, 2, 3 and so on.
local FrameWork_mapPlaceManager = {}

---Moves the model's parent onto a place and shows that; false when there is no such place.
---@param modelRes Engine.Scenes.Transform
---@param posIndex integer
---@return boolean
function FrameWork_mapPlaceManager:PlaceDropItem(modelRes, posIndex) end

---Hides the model itself; placing it again does not show it.
---@param modelRes Engine.Scenes.Transform
function FrameWork_mapPlaceManager:RemoveDropItem(modelRes) end

Host.FrameWork.mapPlaceManager = FrameWork_mapPlaceManager
end

Host.Game = {}

do
---Reports installs and events to the attribution service. Set the options before Init.
---@class Game.AdjustHelper
---@field startManually boolean When it is set, Init does nothing, and the scripts call start themselves.
---@field eventBuffering boolean Whether the service gathers events and sends them together.
---@field sendInBackground boolean Whether the service also sends while the game is paused.
---@field launchDeferredDeeplink boolean Whether the service opens the link that led to the install.
---@field logLevel Game.AttributionLogLevel How much the service logs.
---@field theInstance Game.AdjustHelper (static, read-only) The one instance.
---@field Instance Game.AdjustHelper (static, read-only) The one instance.
local Game_AdjustHelper = {}

---Always false: the game never runs inside an editor.
---@return boolean
function Game_AdjustHelper.IsEditor() end

---Starts the service with a configuration of the caller's own.
---@param config Game.AttributionConfig?
function Game_AdjustHelper.start(config) end

---Reports an event.
---@param trackedEvent Game.AttributionEvent?
function Game_AdjustHelper.trackEvent(trackedEvent) end

---Switches the service on or off.
---@param enabled boolean
function Game_AdjustHelper.setEnabled(enabled) end

---Whether the service is on.
---@return boolean
function Game_AdjustHelper.isEnabled() end

---While offline, the service keeps what it would send.
---@param enabled boolean
function Game_AdjustHelper.setOfflineMode(enabled) end

---Tells the service the device's token for push notifications.
---@param deviceToken string
function Game_AdjustHelper.setDeviceToken(deviceToken) end

---Asks the service to forget this device.
function Game_AdjustHelper.gdprForgetMe() end

---Tells the service the link that the game was opened with.
---@param url string
function Game_AdjustHelper.appWillOpenUrl(url) end

---Sends what the service has held back since its start.
function Game_AdjustHelper.sendFirstPackages() end

---Adds a parameter for partners to every session.
---@param key string
---@param value string
function Game_AdjustHelper.addSessionPartnerParameter(key, value) end

---Adds a parameter for the game's own callbacks to every session.
---@param key string
---@param value string
function Game_AdjustHelper.addSessionCallbackParameter(key, value) end

---Removes one partner parameter.
---@param key string
function Game_AdjustHelper.removeSessionPartnerParameter(key) end

---Removes one callback parameter.
---@param key string
function Game_AdjustHelper.removeSessionCallbackParameter(key) end

---Removes all partner parameters.
function Game_AdjustHelper.resetSessionPartnerParameters() end

---Removes all callback parameters.
function Game_AdjustHelper.resetSessionCallbackParameters() end

---The service's id of this device, or nil.
---@return string?
function Game_AdjustHelper.getAdid() end

---Where this install came from, or nil.
---@return Game.Attribution?
function Game_AdjustHelper.getAttribution() end

---Asks for the Google advertising id; the callback receives it, or nil.
---@param onRead (fun(obj: string?))?
function Game_AdjustHelper.getGoogleAdId(onRead) end

---The Amazon advertising id, or nil.
---@return string?
function Game_AdjustHelper.getAmazonAdId() end

---Tells the service the install's referrer.
---@param referrer string
function Game_AdjustHelper.setReferrer(referrer) end

---Hands the service its options for tests, as they are.
---@param options table<string, string>
function Game_AdjustHelper.SetTestOptions(options) end

---Logs that there is no such id, and returns empty text.
---@return string
function Game_AdjustHelper.getWinAdid() end

---Logs that there is no such id, and returns empty text.
---@return string
function Game_AdjustHelper.getIdfa() end

---Starts the service with the options set here, in its sandbox when isDevelopment is set.
---@param appToken string
---@param isDevelopment boolean
function Game_AdjustHelper:Init(appToken, isDevelopment) end

---Tells the service that the game has paused or goes on. The application object calls it.
---@param pauseStatus boolean
function Game_AdjustHelper:OnPause(pauseStatus) end

Host.Game.AdjustHelper = Game_AdjustHelper
end

do
---Rewarded videos.
---@class Game.Ads: Engine.Scenes.Component
---@field placementId string The service's name for the kind of ad.
---@field theInstance Game.Ads? (static, read-only) The scene's instance, or none.
---@field Instance Game.Ads? (static, read-only) The one instance, from its waking until it quits or is destroyed.
local Game_Ads = {}

---Starts the service, where the platform has one.
---@param gameId string
function Game_Ads:Init(gameId) end

---Tells the callback, at once, whether an ad is ready.
---@param callback (fun(obj: boolean))?
function Game_Ads:IsReady(callback) end

---Shows an ad; the handler receives an Ads.Type. It takes the place of an earlier handler that still waits.
---@param handler (fun(obj: integer))?
function Game_Ads:ShowRewardAds(handler) end

---Forgets the handler that waits for a result. The application's quit and the component's destruction run it too.
function Game_Ads:OnQuit() end

Host.Game.Ads = Game_Ads
end

do
---What became of an ad. Only ADS_RESULT_FINISHT has earned the reward.
---@enum Game.Ads.Type
local Game_Ads_Type = {
  ADS_RESULT_NOREADY = 1,
  ADS_RESULT_FAILED = 2,
  ADS_RESULT_SUCCESS = 3,
  ADS_RESULT_SKIP = 4,
  ADS_RESULT_FINISHT = 5,
  ADS_RESULT_SHOWING = 6,
}
Host.Game.Ads.Type = Game_Ads_Type
end

do
---Turns a model kind and a name into a bundle path, or into a handle for it.
---@class Game.AssetModelFactory
local Game_AssetModelFactory = {}

---The bundle path of a model. An empty name, or one of no kind, comes back as it is.
---@param atype Game.AssetType
---@param res string?
---@return string?
function Game_AssetModelFactory.GetAssetPath(atype, res) end

---A handle with nothing loaded yet.
---@param atype? Game.AssetType Default: -1.
---@param res? string? Default: "".
---@return FrameWork.AssetModel
function Game_AssetModelFactory.CreateModel(atype, res) end

Host.Game.AssetModelFactory = Game_AssetModelFactory
end

do
---The kinds of model, each with a bundle folder of its own.
---@enum Game.AssetType
local Game_AssetType = {
  NONE = -1,
  MODEL_AVATAR = 0,
  MODEL_SCENEITEM = 1,
  MODEL_DUMMY = 2,
  MODEL_EQUIP = 3,
  MODEL_EFFECT = 4,
  UI_PANEL = 5,
  HOME_BUILD = 6,
  MODEL_EX_AVATAR = 7,
  MODEL_EX_EQUIP = 8,
  MODEL_EX_BLUE = 9,
  TYPE_COUNT = 10,
}
Host.Game.AssetType = Game_AssetType
end

do
---Where the attribution service says that this install came from.
---@class Game.Attribution
---@field network string (read-only) The advertising network.
---@field campaign string (read-only) The campaign on that network.
local Game_Attribution = {}

Host.Game.Attribution = Game_Attribution
end

do
---What the attribution service is started with.
---@class Game.AttributionConfig
---@field appToken string (read-only) Names the game to the service. It is a secret: do not log it.
---@field environment Game.AttributionEnvironment (read-only) Sandbox or production.
---@field allowSuppressLogLevel boolean (read-only) Whether the service may log nothing at all.
---@field logLevel Game.AttributionLogLevel How much the service logs.
---@field sendInBackground boolean Whether it also sends while the game is paused.
---@field eventBuffering boolean Whether it gathers events and sends them together.
---@field launchDeferredDeeplink boolean Whether it opens the link that led to the install.
---@overload fun(appToken: string, environment: Game.AttributionEnvironment, allowSuppressLogLevel?: boolean): Game.AttributionConfig
local Game_AttributionConfig = {}

Host.Game.AttributionConfig = Game_AttributionConfig
end

do
---Whether the attribution service counts what it is told.
---@enum Game.AttributionEnvironment
local Game_AttributionEnvironment = {
  Sandbox = 0,
  Production = 1,
}
Host.Game.AttributionEnvironment = Game_AttributionEnvironment
end

do
---Something that the player did, for the attribution service.
---@class Game.AttributionEvent
---@field eventToken string (read-only) Names the kind of event to the service.
---@overload fun(eventToken: string): Game.AttributionEvent
local Game_AttributionEvent = {}

Host.Game.AttributionEvent = Game_AttributionEvent
end

do
---How much the attribution service logs.
---@enum Game.AttributionLogLevel
local Game_AttributionLogLevel = {
  Verbose = 1,
  Debug = 2,
  Info = 3,
  Warn = 4,
  Error = 5,
  Assert = 6,
  Suppress = 7,
}
Host.Game.AttributionLogLevel = Game_AttributionLogLevel
end

do
---A plain model in the world, with no identity and no checkees.
---@class Game.BasicModel: Game.ObjBase
---@overload fun(res: string?, assetType: Game.AssetType): Game.BasicModel
local Game_BasicModel = {}

Host.Game.BasicModel = Game_BasicModel
end

do
---Sets up the crash-report service.
---@class Game.BuglyHelper
---@field theInstance Game.BuglyHelper (static, read-only) The one instance.
---@field Instance Game.BuglyHelper (static, read-only) The one instance.
local Game_BuglyHelper = {}

---Starts the service, and lets it report uncaught exceptions.
---@param appId string
function Game_BuglyHelper:Init(appId) end

---Names the player in later reports; empty text is ignored.
---@param userId string?
function Game_BuglyHelper:SetUserId(userId) end

---Adds an entry to later reports.
---@param key string
---@param value string
function Game_BuglyHelper:SetExtraInfo(key, value) end

---Does nothing: the service lasts as long as the process.
function Game_BuglyHelper:Release() end

---Fails with a division by zero, to see what the service makes of an exception.
function Game_BuglyHelper:TestNormalException() end

Host.Game.BuglyHelper = Game_BuglyHelper
end

do
---The building controller: it moves the piece in hand to taps, judges where it may stand, and records what is built.
---@class Game.BuilderHelper: Engine.Scenes.Component
---@field buildingGreen Engine.Rendering.Material? The look of a selected piece, and of a piece in hand that may be placed.
---@field buildingRed Engine.Rendering.Material? The look of a piece in hand that may not be placed.
---@field grayMat Engine.Rendering.Material? The look of the pieces that the current mode does not work on.
---@field defaultMat Engine.Rendering.Material? A plain material that the content keeps here for scripts.
---@field collectGray Engine.Rendering.Material? The look of an exhibited part that has not been collected.
---@field collectMat Engine.Rendering.Material? The look of the exhibited part that the player is dealing with.
---@field buildMat Engine.Rendering.Material[] The looks of floors and walls of grade 1, 2, and 3 or more.
---@field TriggerStateChanged boolean Whether an overlap has changed since the piece in hand was last coloured.
---@field ObstacleCollider integer How many colliders that are not pieces overlap the piece in hand; never below 0.
---@field onFurniturePlaced (fun(arg1: Game.FurnitureItem, arg2: integer, arg3: integer, arg4: string?): boolean)? A piece was committed or loaded from a layout: (piece, direction, cell, id). True continues a run of floors or walls.
---@field onBuildingStart (fun(obj: Game.FurnitureItem))? A new piece is in hand, on its start cell.
---@field onBuildingSelect (fun(obj: string?))? A tap hit the piece of this id. Answer with SelectFurniture.
---@field onBuildingDelete (fun(obj: string?))? The selected piece, of this id, is being deleted.
---@field onBuildingUpdate (fun(arg: Game.FurnitureItem): boolean)? This piece replaced the selected one. The answer is ignored.
---@field onFurnitureModify (fun(arg1: string?, arg2: integer, arg3: integer))? A moved piece was committed (id, direction, cell).
---@field notifyPosSet (fun(arg1: number, arg2: number, arg3: number))? A tap moved the piece in hand to this world position.
---@field onPlaceMngerInited (fun())? A grid was bound.
---@field onBuildingLoaded (fun())? A new piece is in hand and has its colour.
---@field theInstance Game.BuilderHelper? (static, read-only) The controller, or nil.
---@field placeMgr Game.PlacementManager? (read-only) The bound grid, or nil.
---@field Instance Game.BuilderHelper? (static, read-only) The one instance, from its waking until it quits or is destroyed.
local Game_BuilderHelper = {}

---Loads a new piece and takes it in hand, in place of one that is being created.
---@param resName string
---@param layer integer
function Game_BuilderHelper:BuildingFurniture(resName, layer) end

---Releases the piece that is being created, also one that is still loading, and ends its run. Without one it only forgets what
---the piece in hand overlapped.
function Game_BuilderHelper:CancelBuilding() end

---Commits the piece that is being created, if it may stand where it is; with debugModel, regardless.
---@param debugModel boolean
function Game_BuilderHelper:CompleteFurniture(debugModel) end

---Loads a piece of a saved layout, records it and reports it as placed.
---@param resName string
---@param layer integer
---@param id string?
---@param dir integer
---@param index integer
function Game_BuilderHelper:BuildFromConfig(resName, layer, id, dir, index) end

---Records a loaded piece on the grid and among the placed pieces, once.
---@param furnitureItem Game.FurnitureItem
function Game_BuilderHelper:PlaceBuildItem(furnitureItem) end

---Makes taps pick floors and walls (true) or furniture (false), greys the others and drops the selection.
---@param isBuilding boolean
function Game_BuilderHelper:RefreshSceneFurnitures(isBuilding) end

---Gives every placed piece its normal look.
function Game_BuilderHelper:RecoverSceneFurnitures() end

---Switches the builder colliders of all placed pieces on or off.
---@param active boolean
function Game_BuilderHelper:ActiveColliders(active) end

---Forgets all placed pieces. The scripts still have to release them.
function Game_BuilderHelper:ReleaseSceneBuildngs() end

---Takes the roofs away and starts an empty wall graph. Call it before the first wall is recorded.
function Game_BuilderHelper:CreateWallGraph() end

---Finds the cells that walls close in.
function Game_BuilderHelper:GenRoofCircle() end

---Lays tiles over the cells that the last search found.
function Game_BuilderHelper:CreateRoof() end

---Takes the roofs away.
function Game_BuilderHelper:ReleaseRoof() end

---Roofs exactly the rooms that are closed now.
function Game_BuilderHelper:RefreshRoof() end

---Roofs the closed rooms, or takes all roofs away.
---@param active boolean
function Game_BuilderHelper:EnableRoof(active) end

---Makes a wall no longer close a room, and with refreshRoof rebuilds the roofs.
---@param furnitureItem Game.FurnitureItem
---@param refreshRoof boolean
function Game_BuilderHelper:BuildDestroy(furnitureItem, refreshRoof) end

---Makes a wall close its room again; the roofs are not rebuilt.
---@param furnitureItem Game.FurnitureItem
function Game_BuilderHelper:RepairBuildItem(furnitureItem) end

---Notes that a piece overlaps the piece in hand.
---@param fi Game.FurnitureInfo
function Game_BuilderHelper:AddColliderFurniture(fi) end

---Notes that a piece no longer overlaps the piece in hand.
---@param fi Game.FurnitureInfo
function Game_BuilderHelper:RemoveColliderFurniture(fi) end

---Forgets the overlapping pieces.
function Game_BuilderHelper:ClearPlaceCollider() end

---Forgets the overlapping obstacles.
function Game_BuilderHelper:ClearBuildObstacle() end

---Why the placement rule refuses the piece in hand, and the id of the piece that is in its way, if one is; NONE when it may be
---placed where it is.
---@return Game.PlaceRefusal
---@return string? blockerId
function Game_BuilderHelper:GetPlaceRefusal() end

---Selects and highlights a placed piece. A piece that is being created is cancelled.
---@param furnitureItem Game.FurnitureItem?
function Game_BuilderHelper:SelectFurniture(furnitureItem) end

---Gives the selected piece its normal look and forgets it.
function Game_BuilderHelper:RecoverSelectFurniture() end

---Makes taps move the selected piece. It stays recorded where it was until the move is committed.
---@param enabled boolean
function Game_BuilderHelper:EnableFurnitureMove(enabled) end

---Commits the moved selected piece if it may stand where it is, and says whether it did.
---@return boolean
function Game_BuilderHelper:PlaceSelectFurniture() end

---Whether a piece is selected that may be deleted: a floor must be alone on its cell.
---@return boolean
function Game_BuilderHelper:CanDeleteSelectBuilding() end

---Deletes the selected piece and reports it. Does nothing during a creation.
function Game_BuilderHelper:DeleteSelectBuilding() end

---Deletes a piece without reporting it. Does nothing during a creation.
---@param furnitureItem Game.FurnitureItem?
function Game_BuilderHelper:DeleteFurnitureItem(furnitureItem) end

---Whether a piece may be upgraded, and in which cell and facing: all but floors need a floor of a higher grade.
---@param furnitureItem Game.FurnitureItem
---@return boolean canUpdate
---@return integer index
---@return integer dir
function Game_BuilderHelper:CanBuildUpdate(furnitureItem) end

---Replaces the selected piece, if there is one, by another model on a cell.
---@param resName string
---@param layer integer
---@param index integer
---@param dir integer
function Game_BuilderHelper:UpdateSelectFurniture(resName, layer, index, dir) end

---Loads a model, which replaces the selected piece if that is still selected when it arrives.
---@param resName string
---@param layer integer
---@param posIndex integer
---@param dir integer
function Game_BuilderHelper:BuildingFurnitureUpdate(resName, layer, posIndex, dir) end

---Binds a grid and sets its area lock; nil unbinds.
---@param placeMgr Game.PlacementManager?
---@param lockX integer
---@param lockZ integer
function Game_BuilderHelper:SetBuilderHelper(placeMgr, lockX, lockZ) end

---Starts or stops listening to taps. Stopping cancels a piece that is being created.
---@param bEnable boolean
function Game_BuilderHelper:EnableBuilding(bEnable) end

---Turns the piece in hand clockwise.
function Game_BuilderHelper:RotateFurniture() end

---Gives a piece a facing and puts it on a cell, without recording it there.
---@param fi Game.FurnitureItem
---@param dir integer
---@param index integer
function Game_BuilderHelper:LocFurniture(fi, dir, index) end

---Finds an unused cell around one, and puts the piece being created (type 1) or the selected one (2) there.
---@param centerIndex integer
---@param type integer
---@return integer
function Game_BuilderHelper:SetFurIndexByLayer(centerIndex, type) end

---A cell near the middle of the screen on which furniture of a layer may stand.
---@param layer integer
---@return integer
function Game_BuilderHelper:GetDefaultBenchIndex(layer) end

---Forgets the selected, last and created piece without releasing any, ends moving and restores all looks.
function Game_BuilderHelper:ClearCacheInfo() end

Host.Game.BuilderHelper = Game_BuilderHelper
end

do
---The collider of a world object that selectors, skill areas and reach tests detect.
---@class Game.Checkee: Game.ObjCollider
---@field checkTag integer Tells the useable checkees of one object apart.
---@field onRelease (fun(obj: Game.Checkee))? Called when it is released or switched off. The selectors that hold it listen here.
---@field offsetY number How far above the navigation mesh a mark under it lies.
---@field checkId integer (read-only) A number that no other checkee has; it is kept when the pool reuses the model.
---@field id string? (read-only) The id that the scripts gave its owner.
---@field entityType Game.EntityType (read-only) Its owner's entity type.
local Game_Checkee = {}

---The radius of its sphere or capsule, times its owner's hScale; 0 for any other collider.
---@return number
function Game_Checkee:GetRadius() end

---Makes it leave every selector.
function Game_Checkee:Release() end

Host.Game.Checkee = Game_Checkee
end

do
---Reports clicks, and leaves drags to the scroll view around it.
---@class Game.ClickHandler: Engine.Scenes.Component
---@field onClick (fun())? Called on every click.
local Game_ClickHandler = {}

---Handles a click.
---@param pointer Engine.Canvas.PointerEvent
function Game_ClickHandler:OnPointerClick(pointer) end

Host.Game.ClickHandler = Game_ClickHandler
end

do
---Stands on a panel's root and fades or locks the panel through the canvas group beside it.
---@class Game.DlgBehavior: Engine.Scenes.Component
---@field GameObj Engine.Scenes.SceneObject (read-only) The panel's root object.
---@field CanvasGroup Engine.Canvas.CanvasGroup? (read-only) The root's canvas group, or none.
---@field RectTransform Engine.Canvas.RectTransform? (read-only) The root's rect transform, or none.
---@field Alpha number The panel's opacity, from 0 to 1.
---@field Interactable boolean Whether the panel's widgets answer the pointer.
local Game_DlgBehavior = {}

Host.Game.DlgBehavior = Game_DlgBehavior
end

do
---The handle of one UI panel. Whoever opens it releases it; while nothing is loaded its operations do nothing.
---@class Game.DlgView
---@field injector Game.LuaInjector? (read-only) The injector on the panel's root, naming its widgets; none until it is loaded.
---@overload fun(res: string?): Game.DlgView
local Game_DlgView = {}

---Loads the panel, releasing one that it still holds. The callback runs even when the load fails.
---@param onLoaded (fun())?
function Game_DlgView:Load(onLoaded) end

---Parks the panel for its next use, as its widgets now are, or cancels its load.
function Game_DlgView:Release() end

---Puts the panel under a layer root, which it fills as far as its anchors reach.
---@param root Engine.Scenes.Transform?
function Game_DlgView:SetRoot(root) end

---Brings the panel to the front of its layer.
function Game_DlgView:DisplayAsLast() end

---Sends the panel to the back of its layer.
function Game_DlgView:DisplayAsFirst() end

---Sets the panel's place in its layer, from 0 at the back; an index beyond an end means that end.
---@param index integer
function Game_DlgView:SetSlibingIndex(index) end

---The panel's place in its layer, or -1.
---@return integer
function Game_DlgView:GetSlibingIndex() end

---A component of the panel's root, or none.
---@param type Class
---@return Engine.Scenes.Component?
function Game_DlgView:GetComponent(type) end

---Shows or hides the panel.
---@param bVisible boolean
function Game_DlgView:SetVisible(bVisible) end

Host.Game.DlgView = Game_DlgView
end

do
---A particle effect: played at a position, attached to a transform, or flown as a projectile.
---@class Game.Effect: Game.ObjBase
---@field onOver (fun(obj: Game.Effect))? Called once, with the effect, when its flight or its timer ends; it is cleared first.
---@overload fun(res: string?, etype: Game.Effect.EType): Game.Effect
local Game_Effect = {}

---Plays an effect at a point, facing along +z.
---@param res string?
---@param x number
---@param y number
---@param z number
function Game_Effect.PlayEffectAtPos(res, x, y, z) end

---Plays an effect at a point, facing a direction, as soon as it has loaded.
---@param res string?
---@param posX number
---@param posY number
---@param posZ number
---@param dirX number
---@param dirY number
---@param dirZ number
---@return Game.Effect
function Game_Effect.PlayAtPos(res, posX, posY, posZ, dirX, dirY, dirZ) end

---Plays an effect under a transform as soon as it has loaded. The caller releases it.
---@param res string?
---@param trans Engine.Scenes.Transform?
---@param onLoaded (fun(obj: Game.Effect))?
---@param onOver (fun(obj: Game.Effect))?
---@return Game.Effect
function Game_Effect.PlayAttach(res, trans, onLoaded, onOver) end

---Plays the particles and restarts the timer.
function Game_Effect:Play() end

---Replaces the end callback.
---@param onOver (fun(obj: Game.Effect))?
function Game_Effect:SetOnOver(onOver) end

---Flies it straight to a point, at a speed in units per second.
---@param tox number
---@param toy number
---@param toz number
---@param speed number
function Game_Effect:PlayBallistic(tox, toy, toz, speed) end

---Ends its flight and starts its timer.
function Game_Effect:BallisticToTimed() end

---Hangs it on the bone that its template names, out of a table of bones by name.
---@param allBones table<string, Engine.Scenes.Transform>?
function Game_Effect:MountAttach(allBones) end

Host.Game.Effect = Game_Effect
end

do
---The ways in which an effect is played.
---@enum Game.Effect.EType
local Game_Effect_EType = {
  NONE = 0,
  BALLISTIC = 1,
  POS = 2,
  ATT = 3,
}
Host.Game.Effect.EType = Game_Effect_EType
end

do
---What a world object is to the game's rules.
---@enum Game.EntityType
local Game_EntityType = {
  NONE = 0,
  PLAYER = 1,
  MONSTER = 2,
  SCENE_ITEM = 3,
  FURNITURE = 4,
  PET = 5,
  PLAYER_EX = 6,
  NPC = 7,
  SCENEITEM_SPRITE = 8,
  ROBOT = 9,
}
Host.Game.EntityType = Game_EntityType
end

do
---A piece of equipment, skinned to its wearer's skeleton or hung on one bone.
---@class Game.Equip: Game.ObjBase
---@field isExhibition boolean Whether it loads the exhibition model.
---@field res string? (read-only) The resource name of its model.
---@field epart Game.EquipPart (read-only) The body part that it is worn on.
---@field SuitTag integer (read-only) The suit that it belongs to; 0 for none.
---@field IsWeapon boolean (read-only) Whether it is worn as the weapon.
---@overload fun(res: string?, epart: Game.EquipPart): Game.Equip
local Game_Equip = {}

---Binds it to a wearer's bones, given by name; a skinned piece goes under the root.
---@param allBones table<string, Engine.Scenes.Transform>
---@param root Engine.Scenes.Transform?
function Game_Equip:PutOn(allBones, root) end

---Gives a skinned piece its own bones back.
function Game_Equip:PutOff() end

---Shows or hides its skinned parts to suit what else is worn; true when it must be taken off.
---@param equipWear Game.EquipWear
---@return boolean
function Game_Equip:OnEquipPartsChanged(equipWear) end

---Where its effects start: the fire point, or else the model's transform.
---@return Engine.Scenes.Transform?
function Game_Equip:GetFireMount() end

---Plays an effect at the fire point, which it follows when mounted.
---@param effectRes string?
---@param mounted boolean
function Game_Equip:PlayEffectAtMount(effectRes, mounted) end

Host.Game.Equip = Game_Equip
end

do
---A set of body parts: bit n is part n.
---@enum Game.EquipMask
local Game_EquipMask = {
  NONE = 0,
  HEAD = 1,
  CLOTH = 2,
  PANTS = 4,
  FOOT = 8,
  HAIR = 16,
  BAG = 32,
  WEAPON = 64,
}
Host.Game.EquipMask = Game_EquipMask
end

do
---The body parts that take a piece of equipment.
---@enum Game.EquipPart
local Game_EquipPart = {
  NONE = -1,
  HEAD = 0,
  CLOTH = 1,
  PANTS = 2,
  FOOT = 3,
  HAIR = 4,
  BAG = 5,
  WEAPON = 6,
}
Host.Game.EquipPart = Game_EquipPart
end

do
---On a character's model: wears pieces by body part, and settles the conflicts between suits.
---@class Game.EquipWear: Engine.Scenes.Component
---@field origins Engine.Scenes.SceneObject[] The body's own parts, in EquipPart order; each is hidden while a piece covers it.
---@field boneRoot Engine.Scenes.Transform? The root of the skeleton.
---@field allBones table<string, Engine.Scenes.Transform>? (read-only) The skeleton's transforms by name; nil before it has woken.
---@field equipMask integer (read-only) The parts that hold a piece, as an EquipMask.
local Game_EquipWear = {}

---The piece on a part, or nil.
---@param epart Game.EquipPart
---@return Game.Equip?
function Game_EquipWear:GetEquip(epart) end

---Loads a piece and wears it. The callback gets what is then on the part; a repeat does nothing.
---@param epart Game.EquipPart
---@param equipRes string?
---@param isExhibition boolean
---@param cb (fun(obj: Game.Equip?))?
function Game_EquipWear:PutOn(epart, equipRes, isExhibition, cb) end

---Takes off the piece on a part. Unless it is released, it is the caller's from then on.
---@param epart Game.EquipPart
---@param released boolean
function Game_EquipWear:PutOff(epart, released) end

---Takes everything off.
function Game_EquipWear:ReleaseAllEquips() end

---Whether a piece outside a suit is worn on one of a set of parts, one part aside. Never for suit 0.
---@param conflictMask integer
---@param epartInt integer
---@param suitTag integer
---@return boolean
function Game_EquipWear:HasConflictEquip(conflictMask, epartInt, suitTag) end

Host.Game.EquipWear = Game_EquipWear
end

do
---Turns the pointer's events on an element into taps, clicks, double clicks, drags and drops.
---@class Game.EventHandler: Engine.Scenes.Component
---@field _dontReleaseActionOnDisable boolean Whether the callbacks stay while it is hidden; if not, bind them again once shown.
---@field onBeginDrag (fun(arg1: number, arg2: number))? Gets the pointer's movement once, when a drag goes past 35 pixels.
---@field onDrag (fun(arg1: number, arg2: number))? Gets the pointer's movement in every frame of a drag.
---@field onEndDrag (fun(arg1: number, arg2: number))? Gets the pointer's last movement when a drag ends.
---@field onImmBeginDrag (fun(arg1: number, arg2: number))? Gets the pointer's movement as soon as a drag begins.
---@field onClick (fun())? Called on every click, also on one that ends a drag.
---@field onDrop (fun())? Called when something is dropped on the element.
---@field onDoubleClick (fun())? Called on the second of two clicks within half a second.
---@field onTap (fun())? Called on a click within half a second of its press, with no drag between.
---@field OnBeginDragAction (fun(arg1: number, arg2: number))? Gets the screen position at which a drag begins.
---@field OnDragAction (fun(arg1: number, arg2: number))? Gets the screen position in every frame of a drag.
---@field OnEndDragAction (fun(arg1: number, arg2: number))? Gets the screen position at which a drag ends.
local Game_EventHandler = {}

---Handles a press.
---@param pointer Engine.Canvas.PointerEvent
function Game_EventHandler:OnPointerDown(pointer) end

---Handles the start of a drag.
---@param pointer Engine.Canvas.PointerEvent
function Game_EventHandler:OnBeginDrag(pointer) end

---Handles a step of a drag.
---@param pointer Engine.Canvas.PointerEvent
function Game_EventHandler:OnDrag(pointer) end

---Handles the end of a drag.
---@param pointer Engine.Canvas.PointerEvent
function Game_EventHandler:OnEndDrag(pointer) end

---Handles a click.
---@param pointer Engine.Canvas.PointerEvent
function Game_EventHandler:OnPointerClick(pointer) end

---Handles a drop.
---@param pointer Engine.Canvas.PointerEvent
function Game_EventHandler:OnDrop(pointer) end

Host.Game.EventHandler = Game_EventHandler
end

do
---Facebook login.
---@class Game.FbSdk
---@field theInstance Game.FbSdk (static, read-only) The one instance.
---@field Instance Game.FbSdk (static, read-only) The one instance.
local Game_FbSdk = {}

---Starts the service. onInit receives (initialised, logged in); onLogin receives the result of each Login.
---@param onInit (fun(arg1: boolean, arg2: boolean))?
---@param onLogin (fun(obj: boolean))?
function Game_FbSdk:Init(onInit, onLogin) end

---Asks the player to log in and to share their public profile and e-mail address.
function Game_FbSdk:Login() end

---The player's id and access token; both empty when there is no token.
---@return string userId
---@return string token
function Game_FbSdk:GetFbLogInfo() end

---Whether the service has started.
---@return boolean
function Game_FbSdk:IsInited() end

---Whether the player is logged in.
---@return boolean
function Game_FbSdk:IsLoggedIn() end

---Forgets both callbacks.
function Game_FbSdk:Release() end

Host.Game.FbSdk = Game_FbSdk
end

do
---A name that scripts may look up; it has no operations.
---@class Game.FireBaseAna
---@field theInstance Game.FireBaseAna (static, read-only) The one instance.
---@field Instance Game.FireBaseAna (static, read-only) The one instance.
local Game_FireBaseAna = {}

Host.Game.FireBaseAna = Game_FireBaseAna
end

do
---A facing, or a side of a cell, in clockwise order. East is +x and north +z. An UNDEFINED piece cannot be turned.
---@enum Game.FurnitureDirect
local Game_FurnitureDirect = {
  UNDEFINED = -1,
  east = 0,
  sourth = 1,
  west = 2,
  north = 3,
  COUNT = 4,
}
Host.Game.FurnitureDirect = Game_FurnitureDirect
end

do
---On the model of a built piece: its kind, footprint and parts. An operation whose part is left out does nothing.
---@class Game.FurnitureInfo: Game.ObjInfo
---@field renders Engine.Rendering.Renderer[] The renderers that show the building looks.
---@field parts Engine.Scenes.SceneObject[] The collectible parts of furniture.
---@field exhibition boolean Parts that have not been collected are grey instead of hidden.
---@field furnitureType Game.FurnitureType Its kind.
---@field direction Game.FurnitureDirect Its facing; UNDEFINED in a template makes a piece that cannot be turned.
---@field cellWidth integer Its footprint in cells: along x and z while it faces east or west, else the reverse.
---@field cellHeight integer Its footprint in cells: along x and z while it faces east or west, else the reverse.
---@field builderCollider Game.BuilderCollider? The collider for taps and for the placement rule.
---@field useable Game.Checkee[]? The checkees through which it is used, each with its tag.
---@field inWorkingItems Engine.Scenes.SceneObject[] Children that are shown according to its work or its crops.
---@field pumkinItems Engine.Scenes.SceneObject[] Children that are shown according to its work or its crops.
---@field cornItems Engine.Scenes.SceneObject[] Children that are shown according to its work or its crops.
---@field layer integer A copy of its piece's layer.
---@field furnitureSpace integer (read-only) How many cells it covers.
---@field obstacle Engine.Scenes.SceneObject? The object that blocks the way.
---@field dmgable Game.Checkee? A checkee through which it is damaged or attacked.
---@field atkable Game.Checkee? A checkee through which it is damaged or attacked.
---@field atkSelector Game.AtkSelector? The selector of its own targets.
---@field radarCtrl Game.RadarController? The minimap marker.
---@field mounts Engine.Scenes.Transform[] The mount points; their tags count from 0.
local Game_FurnitureInfo = {}

---Not placed: green if canPlaced, else red. Placed: its normal look if canPlaced, else grey.
---@param isPlaced boolean
---@param canPlaced boolean
function Game_FurnitureInfo:SetState(isPlaced, canPlaced) end

---Tints furniture 0xRRGGBB.
---@param color integer
function Game_FurnitureInfo:SetColor(color) end

---Gives furniture a texture of the folder "textures" once that has loaded; nil gives it back its own.
---@param textureName string?
function Game_FurnitureInfo:SetTexture(textureName) end

---Shows this many of its parts as collected.
---@param maxIndex integer
function Game_FurnitureInfo:ShowMaxPart(maxIndex) end

---Highlights an exhibited part, from 0, or with recover gives it its own look.
---@param index integer
---@param recover boolean
function Game_FurnitureInfo:SetInteractivePart(index, recover) end

---Tells the model whether its piece is in hand.
---@param isBuilding boolean
function Game_FurnitureInfo:SetBuilding(isBuilding) end

---Switches the builder collider.
---@param active boolean
function Game_FurnitureInfo:ActiveCollider(active) end

---Switches the useable checkees of a tag; below 0, all of them.
---@param bUseable boolean
---@param checkTag integer
function Game_FurnitureInfo:SetCanUse(bUseable, checkTag) end

---The useable checkee of a tag, else the first, or nil.
---@param checkTag integer
---@return Game.Checkee?
function Game_FurnitureInfo:GetUseable(checkTag) end

---Shows or hides all working items.
---@param isWorking boolean
function Game_FurnitureInfo:SetWorkState(isWorking) end

---Shows only the working item num, from 0.
---@param tid integer
---@param num integer
function Game_FurnitureInfo:SetAirdryerState(tid, num) end

---Shows or hides the working item of an index, from 0.
---@param index integer
---@param isWorking boolean
function Game_FurnitureInfo:SetPlantState(index, isWorking) end

---Shows the working item of an index, from 0, while the count is above 0.
---@param index integer
---@param count integer
function Game_FurnitureInfo:SetPlantCount(index, count) end

---Shows the pumpkin of an index, from 0, while the count is above 0.
---@param index integer
---@param count integer
function Game_FurnitureInfo:SetPumkinCount(index, count) end

---Shows the corn of an index, from 0, while the count is above 0.
---@param index integer
---@param count integer
function Game_FurnitureInfo:SetCornCount(index, count) end

---Switches the damageable checkee.
---@param b boolean
function Game_FurnitureInfo:SetDmgable(b) end

---Switches the attackable checkee.
---@param b boolean
function Game_FurnitureInfo:SetAtkable(b) end

---Switches the obstacle.
---@param b boolean
function Game_FurnitureInfo:EnableObstacle(b) end

Host.Game.FurnitureInfo = Game_FurnitureInfo
end

do
---One built piece: a floor, a wall or furniture. Until its model has arrived, its operations do nothing.
---@class Game.FurnitureItem: Game.ObjBase
---@field res string (read-only) The name of its model.
---@field TheInfo Game.FurnitureInfo? (read-only) The model's FurnitureInfo, or nil.
---@field PosIndex integer Its cell. Setting it does not move the model.
---@field IsDestroy boolean A destroyed wall closes no room when it is recorded.
---@field IsFurniture boolean (read-only) Whether it is of the furniture kind.
---@field IsFloor boolean (read-only) Whether it is a floor.
---@field IsWall boolean (read-only) Whether it is a wall or a door.
---@field Layer integer The grade of a floor or wall; for furniture, the lowest grade of floor that it needs, 0 for none.
---@field IsBuilding boolean Set while it is in hand: its builder collider is then a trigger.
---@field Direction integer Its facing, a FurnitureDirect. Setting it turns the model and shifts an oblong one onto whole cells.
---@field camp integer (read-only) Its camp; -1 without info.
---@overload fun(res: string, layer: integer): Game.FurnitureItem
local Game_FurnitureItem = {}

---Switches the useable checkees of a tag; below 0, all of them.
---@param bUseable boolean
---@param useTag integer
function Game_FurnitureItem:SetCanUse(bUseable, useTag) end

---Switches its builder collider.
---@param active boolean
function Game_FurnitureItem:ActiveCollider(active) end

---Tints furniture 0xRRGGBB.
---@param color integer
function Game_FurnitureItem:SetColor(color) end

---Gives furniture a texture of the folder "textures"; nil gives it back its own.
---@param textureName string?
function Game_FurnitureItem:SetTexture(textureName) end

---Shows this many of its collectible parts as collected.
---@param maxIndex integer
function Game_FurnitureItem:ShowMaxPart(maxIndex) end

---Highlights an exhibited part, from 0, or with recover gives it its own look.
---@param index integer
---@param recover boolean
function Game_FurnitureItem:SetInteractivePart(index, recover) end

---Shows or hides what it shows while it works.
---@param isWorking boolean
function Game_FurnitureItem:InitBench(isWorking) end

---Shows or hides what it shows while it works.
---@param active boolean
function Game_FurnitureItem:SetWorkState(active) end

---Shows the plant of an index, from 0, while the count is above 0.
---@param index integer
---@param count integer
function Game_FurnitureItem:SetPlantCount(index, count) end

---Shows the corn of an index, from 0, while the count is above 0.
---@param index integer
---@param count integer
function Game_FurnitureItem:SetCornCount(index, count) end

---Shows the pumpkin of an index, from 0, while the count is above 0.
---@param index integer
---@param count integer
function Game_FurnitureItem:SetPumkinCount(index, count) end

---Shows only the drying stage num, from 0.
---@param tid integer
---@param num integer
function Game_FurnitureItem:InitAirdryer(tid, num) end

---Stops its clips.
function Game_FurnitureItem:StopAni() end

---Sticks a flying effect to a mount point, where it plays to its end.
---@param effect Game.Effect
---@param mount integer
function Game_FurnitureItem:BallisticToEffectAtMount(effect, mount) end

---Turns it a quarter clockwise, unless it has no facing.
function Game_FurnitureItem:RotateClockwise() end

---Whether it has a facing; the new one plays no part.
---@param newDir integer
---@return boolean
function Game_FurnitureItem:CanRotateTo(newDir) end

---Places it so that its anchor cell has this centre.
---@param pos System.Numerics.Vector3
function Game_FurnitureItem:SetPosAligned(pos) end

---The centre of its anchor cell.
---@return System.Numerics.Vector3
function Game_FurnitureItem:GetPosAligned() end

---Sets IsDestroy. For either value a wall stops closing its room, until it is repaired.
---@param destroy boolean
---@param refreshRoof boolean
function Game_FurnitureItem:SetDestroy(destroy, refreshRoof) end

---Makes a wall close its room again. IsDestroy and the roofs stay as they are.
function Game_FurnitureItem:Repair() end

---Whether the model has a clip.
---@param act string?
---@return boolean
function Game_FurnitureItem:HasAni(act) end

---The name of the first clip, or nil.
---@return string?
function Game_FurnitureItem:GetDefaultAnim() end

---Plays a clip, without a fade, and gives its length.
---@param act string?
---@return number
function Game_FurnitureItem:PlayAni(act) end

---Plays a clip from its start and gives its length.
---@param act string?
---@return number
function Game_FurnitureItem:PlayAniAtFirstFrame(act) end

---Shows the end of a clip and gives its length.
---@param act string?
---@return number
function Game_FurnitureItem:PlayAniAtLastFrame(act) end

---Plays the first clip and gives its length.
---@return number
function Game_FurnitureItem:PlayDefaultAnim() end

---Plays the first clip from its start and gives its length.
---@return number
function Game_FurnitureItem:PlayDefaultAtFirstFrame() end

---Shows the end of the first clip and gives its length.
---@return number
function Game_FurnitureItem:PlayDefaultAtLastFrame() end

---Sets whether it can be damaged.
---@param bDmgable boolean
function Game_FurnitureItem:SetDmgable(bDmgable) end

---Sets whether it can be selected to attack.
---@param bAtkable boolean
function Game_FurnitureItem:SetAtkable(bAtkable) end

---Sets whether it blocks the way.
---@param bEnable boolean
function Game_FurnitureItem:EnableObstacle(bEnable) end

---Reports each new nearest target as entity type, id and tag, or -1, nil, -1. Nil switches it off.
---@param onSelect (fun(arg1: integer, arg2: string?, arg3: integer))?
function Game_FurnitureItem:BindAtkSelect(onSelect) end

---Sets how far it looks for targets.
---@param radius number
function Game_FurnitureItem:SetAtkSelectRadius(radius) end

---The mount point of a tag, or else the model's transform.
---@param mountTag integer
---@return Engine.Scenes.Transform?
function Game_FurnitureItem:GetMount(mountTag) end

---Where a skill cast straight ahead ends. Only big obstacles stop it.
---@param skillRange number
---@return number x
---@return number y
---@return number z
function Game_FurnitureItem:GetSkillReach(skillRange) end

---Plays an effect where it stands.
---@param effectRes string?
function Game_FurnitureItem:PlayEffect(effectRes) end

---Plays an effect at a mount point, which it follows when mounted; nil without a model.
---@param effectRes string?
---@param mount integer
---@param mounted boolean
---@return Game.Effect?
function Game_FurnitureItem:PlayEffectAtMount(effectRes, mount, mounted) end

---Sets its id and its combat identity.
---@param id string?
---@param camp integer
---@param elementLv integer
---@param isAtkCamp boolean
function Game_FurnitureItem:SetObjInfo(id, camp, elementLv, isAtkCamp) end

---Whether no big obstacle blocks a skill aimed at an object, and the point where the skill ends.
---@param target Game.ObjBase?
---@param skillRange number
---@return boolean
---@return number x
---@return number y
---@return number z
function Game_FurnitureItem:CanSkillReachTarget(target, skillRange) end

---Whether no big obstacle blocks a skill aimed at a point, and that point or else the one that is hit.
---@param tox number
---@param toy number
---@param toz number
---@param skillRange number
---@return boolean
---@return number x
---@return number y
---@return number z
function Game_FurnitureItem:CanSkillReachPos(tox, toy, toz, skillRange) end

---Whether no big obstacle hides an object within a range. It does not test the distance.
---@param sightRange number
---@param target Game.ObjBase?
---@return boolean
function Game_FurnitureItem:CanSee(sightRange, target) end

Host.Game.FurnitureItem = Game_FurnitureItem
end

do
---The plain list of the building menu.
---@class Game.FurnitureListView: Engine.Scenes.Component
---@field onItemAdd (fun(obj: Game.LuaItem))? Gets each added row.
---@field onItemRemove (fun(obj: Game.LuaItem))? Gets each removed row.
---@field count integer The number of rows to show; Init brings the rows to it.
---@field template Game.LuaItem The row template, as a rule an inactive child of the content.
local Game_FurnitureListView = {}

---Adds or parks rows until there are as many as count says.
function Game_FurnitureListView:Init() end

---Sets the data of a row, counted from 0, if there is one.
---@param index integer
---@param item Game.LuaInjector?
function Game_FurnitureListView:SetData(index, item) end

---The data of a row, counted from 0, or nil.
---@param index integer
---@return Game.LuaInjector?
function Game_FurnitureListView:GetData(index) end

---A row, counted from 0, or nil.
---@param index integer
---@return Game.LuaItem?
function Game_FurnitureListView:GetItem(index) end

---Adds a row at the end.
---@return Game.LuaItem
function Game_FurnitureListView:DynamicAddItem() end

---Parks a row and renumbers those after it. A row that is not in the list is left alone.
---@param item Game.LuaItem
function Game_FurnitureListView:DynamicRemoveItem(item) end

---Parks every row.
function Game_FurnitureListView:ClearItems() end

---Destroys every row; count keeps its value.
function Game_FurnitureListView:ResetList() end

Host.Game.FurnitureListView = Game_FurnitureListView
end

do
---The kind of a built piece; ground is a floor.
---@enum Game.FurnitureType
local Game_FurnitureType = {
  ground = 0,
  wall = 1,
  furniture = 2,
}
Host.Game.FurnitureType = Game_FurnitureType
end

do
---The graphics presets.
---@enum Game.GameQuality
local Game_GameQuality = {
  HIGH = 1,
  MID = 2,
  LOW = 3,
}
Host.Game.GameQuality = Game_GameQuality
end

do
---Applies the graphics presets. A number that is no preset counts as HIGH.
---@class Game.GameSetting
---@field enableDepth boolean Whether cameras with an EnableDepthBuffer draw a depth texture.
---@field SetDepthBuffer (fun(obj: boolean))? Told when the depth switch changes.
---@field theInstance Game.GameSetting (static, read-only) The one instance.
---@field cachedScreenWidth number (read-only) The window's width in pixels, which presets take shares of and leave alone.
---@field cachedScreenHeight number (read-only) The height in pixels of which a preset takes its share.
---@field Instance Game.GameSetting (static, read-only) The one instance.
local Game_GameSetting = {}

---Applies a preset to the engine and to the scene's terrain.
---@param quality integer
function Game_GameSetting:SetQuality(quality) end

---Applies a preset's shaders, textures, shadows and resolution.
---@param quality integer
function Game_GameSetting:InitQuality(quality) end

---Applies a preset to the scene's terrain, if it has one. Call it after each scene load.
---@param quality integer
function Game_GameSetting:RefreshQuality(quality) end

---The preset that suits this device's score.
---@return integer
function Game_GameSetting:GetDefaultQuality() end

---Sets the depth switch and tells SetDepthBuffer.
---@param enable boolean
function Game_GameSetting:_ChangeDepthBuffer(enable) end

Host.Game.GameSetting = Game_GameSetting
end

do
---The client of the game server. Every request answers its handle at most once, on the main thread, with (ok, text). Requests on
---the worker go out and answer in order; as routines they overlap. Main thread only.
---@class Game.HttpClient
---@field NET_GAME_WORKER_ID integer (static, read-only) The worker of game requests and plain GETs.
---@field NET_ACT_WORKER_ID integer (static, read-only) The worker of activity reports, which so never delay a game request.
---@field syncUrl string? The address that Sync posts to.
---@field actUrl string? The address that UploadAct posts to.
---@field syncDone (fun(arg1: boolean, arg2: string?))? Receives the answers of Sync; it is read when the answer arrives.
---@field theInstance Game.HttpClient (static, read-only) The game's own client; the constructor makes further, separate ones.
---@field coroutineCaller Engine.Scenes.Component? While set, requests run as routines of this component in place of on a worker.
---@field Token string? The login token, sent with every later game request.
---@field Version string? The client's version, sent with every later game request and report.
---@field Instance Game.HttpClient (static, read-only) The one instance.
---@overload fun(): Game.HttpClient
local Game_HttpClient = {}

---Posts a signed and ciphered text, with a time-out of 10 seconds.
---@param url string?
---@param data string?
---@param handle (fun(arg1: boolean, arg2: string?))?
function Game_HttpClient:Post(url, data, handle) end

---Like Post, with a time-out in milliseconds.
---@param url string?
---@param data string?
---@param handle (fun(arg1: boolean, arg2: string?))?
---@param timeOut integer
function Game_HttpClient:PostTimeOut(url, data, handle, timeOut) end

---Like Post, with the text compressed.
---@param url string?
---@param data string?
---@param handle (fun(arg1: boolean, arg2: string?))?
function Game_HttpClient:PostZip(url, data, handle) end

---Posts a text to syncUrl; the answer goes to syncDone.
---@param data string?
function Game_HttpClient:Sync(data) end

---Sends a signed GET, whose answer is deciphered.
---@param url string?
---@param handle (fun(arg1: boolean, arg2: string?))?
function Game_HttpClient:Get(url, handle) end

---Sends a plain GET, without the game's headers or cipher.
---@param url string?
---@param handle (fun(arg1: boolean, arg2: string?))?
function Game_HttpClient:OriginGet(url, handle) end

---Sends a plain GET on a worker of its own, so that it waits for no other request.
---@param url string?
---@param handle (fun(arg1: boolean, arg2: string?))?
function Game_HttpClient:TmpOriginGet(url, handle) end

---Posts an activity report to actUrl; it has no answer.
---@param act string?
function Game_HttpClient:UploadAct(act) end

Host.Game.HttpClient = Game_HttpClient
end

do
---Holds a key map and a callback for the scripts. It reads no key itself.
---@class Game.InputHandler: Engine.Scenes.Component
---@field keyMaps InputKeyMap? The authored key map.
---@field HandleInput (fun(obj: integer))? The callback for an InputType value.
---@field theInstance Game.InputHandler? (static, read-only) The one instance, or nil.
---@field inited boolean (read-only) Whether a callback was ever stored.
---@field Instance Game.InputHandler? (static, read-only) The one instance, from its waking until it quits or is destroyed.
local Game_InputHandler = {}

---Stores the callback; nil changes nothing.
---@param inputDelegate (fun(obj: integer))?
function Game_InputHandler:Init(inputDelegate) end

---Drops the callback.
function Game_InputHandler:Release() end

Host.Game.InputHandler = Game_InputHandler
end

do
---The inputs of the game that a key can stand for.
---@enum Game.InputType
local Game_InputType = {
  WEAPON_DOWN = 1,
  WEAPON_UP = 2,
  POCKET = 3,
  FOOD = 4,
  PET = 5,
  AUTO = 6,
  SNEAK = 7,
  SHOP = 8,
  CRAFT = 9,
  BAG = 10,
  USE_DOWN = 11,
  USE_UP = 12,
  NONE = 13,
}
Host.Game.InputType = Game_InputType
end

do
---Schedules notifications on the device.
---@class Game.LocalNotification
---@field theInstance Game.LocalNotification (static, read-only) The one instance.
---@field Instance Game.LocalNotification (static, read-only) The one instance.
local Game_LocalNotification = {}

---The platform's service behind this class, taken at the first use and kept.
---@return Game.INotification
function Game_LocalNotification:NotificationImpl() end

---Schedules a notification for some seconds from now.
---@param id integer
---@param name string
---@param title string
---@param content string
---@param seconds number
---@param repeat_ boolean
function Game_LocalNotification:RegisterAfterSeconds(id, name, title, content, seconds, repeat_) end

---Schedules a notification for a local time of day, afterDay days from today.
---@param id integer
---@param name string
---@param title string
---@param content string
---@param hour integer
---@param minute integer
---@param repeat_ boolean
---@param afterDay integer
function Game_LocalNotification:RegisterFixTime(id, name, title, content, hour, minute, repeat_, afterDay) end

---Cancels one notification.
---@param id integer
function Game_LocalNotification:UnRegister(id) end

---Cancels all notifications.
function Game_LocalNotification:Clear() end

---Does nothing.
function Game_LocalNotification:OpenNotificationMenu() end

---Always true.
---@return boolean
function Game_LocalNotification:IsNotificationOpen() end

Host.Game.LocalNotification = Game_LocalNotification
end

do
---Objects that are switched by number.
---@class Game.LockItem: Engine.Scenes.Component
---@field items Engine.Scenes.SceneObject[] The objects.
local Game_LockItem = {}

---Shows or hides one of them, counted from 0.
---@param index integer
---@param active boolean
function Game_LockItem:Change(index, active) end

Host.Game.LockItem = Game_LockItem
end

do
---Lock items that are switched by number.
---@class Game.LockItemHelp: Engine.Scenes.Component
---@field items Game.LockItem[] The lock items.
local Game_LockItemHelp = {}

---Shows or hides a part of one lock item, both counted from 0.
---@param index integer
---@param partIndex integer
---@param active boolean
function Game_LockItemHelp:ChangeItem(index, partIndex, active) end

Host.Game.LockItemHelp = Game_LockItemHelp
end

do
---Reports a press that is held, and then its end.
---@class Game.LongPressEventTrigger: Engine.Scenes.Component
---@field _scrollRect Engine.Canvas.ScrollView? The scroll view that the element's drags are passed on to, or nil.
---@field durationOnPress number Seconds of game time until a press is long.
---@field onLongPress Engine.Canvas.UiEvent Fired once when the hold time is reached.
---@field onLongPressCancel Engine.Canvas.UiEvent Fired when a long press ends, by release or by a drag of more than 35 pixels.
---@field RectTransform Engine.Canvas.RectTransform (read-only) The rect transform of its object.
local Game_LongPressEventTrigger = {}

---Starts the hold timer.
---@param pointer Engine.Canvas.PointerEvent
function Game_LongPressEventTrigger:OnPointerDown(pointer) end

---Ends the press.
---@param pointer Engine.Canvas.PointerEvent
function Game_LongPressEventTrigger:OnPointerUp(pointer) end

---Handles the start of a drag.
---@param pointer Engine.Canvas.PointerEvent
function Game_LongPressEventTrigger:OnBeginDrag(pointer) end

---Handles a step of a drag.
---@param pointer Engine.Canvas.PointerEvent
function Game_LongPressEventTrigger:OnDrag(pointer) end

---Handles the end of a drag.
---@param pointer Engine.Canvas.PointerEvent
function Game_LongPressEventTrigger:OnEndDrag(pointer) end

Host.Game.LongPressEventTrigger = Game_LongPressEventTrigger
end

do
---A scroll list for long data: it holds only the rows in view, and the content's padding stands for the others. The data stays
---with the scripts, which fill rows by index, counted from 0.
---@class Game.LoopList: Engine.Scenes.Component
---@field onSetValue (fun(arg1: integer, arg2: Game.LuaItem))? Gets the data index and the row, for every row on every refresh.
---@field onBeforeRefresh (fun())? Called at the start of every refresh.
---@field onClick (fun(obj: integer))? Gets the data index of a row whose ClickHandler was clicked.
---@field dataCount integer The number of entries.
---@field viewRect Engine.Canvas.RectTransform? The visible area; the list's own rect when none is set.
---@field contentRect Engine.Canvas.RectTransform? The scrolled content; the layout group's rect when none is set.
---@field template Game.LuaItem The row template. Unless the layout is a grid, its layout element gives the row's length.
---@field layoutGroup Engine.Canvas.LayoutGroup? The content's layout group; the first one below the list when none is set.
local Game_LoopList = {}

---Sets the number of entries and refreshes the rows, where they are.
---@param count integer
function Game_LoopList:Init(count) end

---Destroys the rows and starts again from the top.
---@param dataCount integer
function Game_LoopList:ResetList(dataCount) end

---Scrolls an entry into view, over the next five frames.
---@param index integer
function Game_LoopList:LocPos(index) end

---Does nothing: the data stays with the scripts.
---@param index integer
---@param item any
function Game_LoopList:SetItem(index, item) end

---Returns nil: the data stays with the scripts.
---@param index integer
---@return any
function Game_LoopList:GetItem(index) end

Host.Game.LoopList = Game_LoopList
end

do
---Hands the objects that content has named to the scripts, so that a script finds its widgets by key.
---@class Game.LuaInjector: Engine.Scenes.Component
---@field injections Game.LuaInjector.Injection[] The records, in the order in which they are written.
local Game_LuaInjector = {}

---Replaces the records with those of the main scene: its camera and rigs, and the grid on "BuildRoot".
function Game_LuaInjector:InjectScene() end

---Replaces the records with those of a map scene: its cameras, and the places under the object "run".
function Game_LuaInjector:InjectMap() end

---Writes every record into a table.
---@param table table
function Game_LuaInjector:Inject(table) end

Host.Game.LuaInjector = Game_LuaInjector
end

do
---One named object.
---@class Game.LuaInjector.Injection
---@field key string Where it goes: "name", a path "a.b.name", or "list#3" for an index of an existing table.
---@field value Engine.Core.EngineObject? The scene object, component or asset that the scripts receive.
---@field typeName string The full name of the value's type, for information.
---@field asComponent boolean Says that the value is a component. Either way, scripts see a value as the class that it is.
---@overload fun(): Game.LuaInjector.Injection
local Game_LuaInjector_Injection = {}

---Writes this record into a table.
---@param table table
function Game_LuaInjector_Injection:Inject(table) end

Host.Game.LuaInjector.Injection = Game_LuaInjector_Injection
end

do
---A row whose Data is the injector on its own object, through which scripts reach its widgets.
---@class Game.LuaItem: Engine.Scenes.Component
---@field Index integer Its position in the list, from 0; -1 once it has been removed.
---@field Data Game.LuaInjector? The row's data; setting it redraws the row.
local Game_LuaItem = {}

---What a click does; nothing by default.
function Game_LuaItem:OnClick() end

Host.Game.LuaItem = Game_LuaItem
end

do
---The plain list that the facade's list operations drive.
---@class Game.LuaSimpleList: Engine.Scenes.Component
---@field onItemAdd (fun(obj: Game.LuaItem))? Gets each added row.
---@field onItemRemove (fun(obj: Game.LuaItem))? Gets each removed row.
---@field count integer The number of rows to show; Init brings the rows to it.
---@field template Game.LuaItem The row template, as a rule an inactive child of the content.
local Game_LuaSimpleList = {}

---Adds or parks rows until there are as many as count says.
function Game_LuaSimpleList:Init() end

---Sets the data of a row, counted from 0, if there is one.
---@param index integer
---@param item Game.LuaInjector?
function Game_LuaSimpleList:SetData(index, item) end

---The data of a row, counted from 0, or nil.
---@param index integer
---@return Game.LuaInjector?
function Game_LuaSimpleList:GetData(index) end

---A row, counted from 0, or nil.
---@param index integer
---@return Game.LuaItem?
function Game_LuaSimpleList:GetItem(index) end

---Adds a row at the end.
---@return Game.LuaItem
function Game_LuaSimpleList:DynamicAddItem() end

---Parks a row and renumbers those after it. A row that is not in the list is left alone.
---@param item Game.LuaItem
function Game_LuaSimpleList:DynamicRemoveItem(item) end

---Parks every row.
function Game_LuaSimpleList:ClearItems() end

---Destroys every row; count keeps its value.
function Game_LuaSimpleList:ResetList() end

Host.Game.LuaSimpleList = Game_LuaSimpleList
end

do
---The TCP client for scripts: a TcpClient whose messages wait until the main thread hands them on, at the start of a frame, in
---the order that they came and at most maxPerFrame a frame. After Disconnect, or a new Connect, nothing more of the earlier
---connection arrives. Main thread.
---@class Game.LuaTcpClient
---@field MaxWaiting integer (static, read-only) Messages of a peer that are still waiting for the script when the peer sends more close the connection.
---@field MaxWaitingBytes integer (static, read-only) The most bytes of messages that may wait for the script, counted as the memory that their texts hold: a peer that sends more before the script has taken them is cut off with NetError. One message may be no longer either.
---@field onState (fun(arg1: FrameWork.NetStateMsg.NetCode, arg2: string?))? Gets each change of the connection: its code, and a failure's text (nil for ConnectSuccess).
---@field onMessage (fun(arg1: integer, arg2: string))? Gets each message of a registered type: its type number and its JSON text.
---@field maxPerFrame integer The most messages that the callbacks get in one frame; the rest wait for the next frames.
---@field state FrameWork.NetState (read-only) The state of the current connection.
---@overload fun(): Game.LuaTcpClient
local Game_LuaTcpClient = {}

---Lets messages of a type number arrive, as JSON text. Registering one twice does nothing; a number that the host's own protocols
---use is an error.
---@param type integer
function Game_LuaTcpClient.RegisterJson(type) end

---Looks the host up, which blocks, and starts to connect; onState hears how it went. Does nothing while connecting or connected.
---A failed look-up is an error, after which only Disconnect lets it connect again.
---@param host string
---@param port integer
function Game_LuaTcpClient:Connect(host, port) end

---Closes the connection. What it has received and the script has not had yet is dropped.
function Game_LuaTcpClient:Disconnect() end

---Sends one JSON object as a message of a type number, once onState has heard ConnectSuccess.
---@param type integer
---@param json string
function Game_LuaTcpClient:Send(type, json) end

Host.Game.LuaTcpClient = Game_LuaTcpClient
end

do
---The facade through which the scripts drive the game. Its operations are filed by topic in LuaUtility.*.cs.
---@class Game.LuaUtility
local Game_LuaUtility = {}

---Quits the application after this frame.
function Game_LuaUtility.QuitGame() end

---The text of a file of the run directory or else the package; nil when it is missing or unreadable, or when the name leads out
---of the run directory.
---@param file string
---@param encrypt boolean
---@return string?
function Game_LuaUtility.LoadStr(file, encrypt) end

---Replaces a file of the run directory with a text. A failure, and a name that leads out of the run directory, show only in the
---log.
---@param str string
---@param file string
---@param encrypt boolean
function Game_LuaUtility.SaveStr(str, file, encrypt) end

---Logs a line of information.
---@param msg string?
function Game_LuaUtility.DebuggerLog(msg) end

---Binds a grid to the building controller, with every cell unlocked; nil unbinds.
---@param PlaceMgr? Engine.Scenes.Component?
function Game_LuaUtility.BuilderSet(PlaceMgr) end

---Makes the controller forget all placed pieces; they are not released.
function Game_LuaUtility.ReleaseSceneBuilding() end

---Turns taps on the building site on or off; off cancels a piece that is being created.
---@param bEnable boolean
function Game_LuaUtility.EnableBuilding(bEnable) end

---Makes taps move the selected piece, or ends that.
---@param enabled boolean
function Game_LuaUtility.EnableFurnitureMove(enabled) end

---Makes taps pick floors and walls (true) or furniture (false), greys the others and drops the selection.
---@param isFurniture boolean
function Game_LuaUtility.RefreshSceneFurnitures(isFurniture) end

---Gives every placed piece its normal look.
function Game_LuaUtility.RecoverSceneFurnitures() end

---Forgets the selected, last and created piece and resets the modes.
function Game_LuaUtility.ClearBuildingCacheInfo() end

---Forgets the pieces that overlap the piece in hand.
function Game_LuaUtility.ClearPlaceCollider() end

---Forgets the obstacles that overlap the piece in hand.
function Game_LuaUtility.ClearBuildObstacle() end

---Shows or hides a grid's lines.
---@param placeMngr Engine.Scenes.Component?
---@param active boolean
function Game_LuaUtility.SetBuildRootVisible(placeMngr, active) end

---Leaves unlocked only the cells east of a column and south of a row; -1 locks nothing on its axis.
---@param placeMngr Engine.Scenes.Component?
---@param xIndex integer
---@param zIndex integer
function Game_LuaUtility.SetBuildLockRange(placeMngr, xIndex, zIndex) end

---True makes built pieces ignore movers and obstacles, in all scenes; false puts that back.
---@param enable boolean
function Game_LuaUtility.ToggleBuildCollider(enable) end

---Sets the callback for a new piece in hand.
---@param onBuildingStart (fun(obj: Game.FurnitureItem))?
function Game_LuaUtility.BindBuildingStart(onBuildingStart) end

---Sets the callback that gets the id of a tapped piece.
---@param onBuildingSelect (fun(obj: string?))?
function Game_LuaUtility.BindBuildingSelect(onBuildingSelect) end

---Sets the callback that gets the piece that replaced the selected one.
---@param onBuildingUpdate (fun(arg: Game.FurnitureItem): boolean)?
function Game_LuaUtility.BindBuildingUpdate(onBuildingUpdate) end

---Sets the callback for a placed piece: (piece, direction, cell, id). Its answer true continues a run.
---@param onPlaced (fun(arg1: Game.FurnitureItem, arg2: integer, arg3: integer, arg4: string?): boolean)?
function Game_LuaUtility.BindPlaceBuild(onPlaced) end

---Sets the callback that gets the id of the selected piece when that is deleted.
---@param onBuildingDelete (fun(obj: string?))?
function Game_LuaUtility.BindBuildingDelete(onBuildingDelete) end

---Sets the callback for a committed move: (id, direction, cell).
---@param onBuildingModify (fun(arg1: string?, arg2: integer, arg3: integer))?
function Game_LuaUtility.BindBuildingModify(onBuildingModify) end

---Sets the callback for a new piece that has loaded and has its colour.
---@param onBuildingLoaded (fun())?
function Game_LuaUtility.BindBuildingLoadModel(onBuildingLoaded) end

---Sets the callback that gets the position of the piece in hand after each tap.
---@param onBuildingMove (fun(arg1: number, arg2: number, arg3: number))?
function Game_LuaUtility.BindFurnitureMoveCallBack(onBuildingMove) end

---Sets the callback for a grid that has been bound.
---@param onPlaceMngerInited (fun())?
function Game_LuaUtility.BindPlaceMngerInited(onPlaceMngerInited) end

---Loads a new piece of the folder "homebuild" and takes it in hand.
---@param furnitureName string
---@param layer integer
function Game_LuaUtility.CreateFurnitureItem(furnitureName, layer) end

---Loads a piece of a saved layout, records it and reports it as placed.
---@param furnitureName string
---@param layer integer
---@param id string?
---@param dir integer
---@param index integer
function Game_LuaUtility.CreateFurByConfig(furnitureName, layer, id, dir, index) end

---Commits the piece that is being created, if it may stand there; with debugModel, regardless.
---@param debugModel? boolean Default: false.
function Game_LuaUtility.PlaceFurniture(debugModel) end

---Releases the piece that is being created.
function Game_LuaUtility.CancelBuilding() end

---Turns the piece in hand clockwise.
function Game_LuaUtility.RotateFurniture() end

---Gives a piece a facing and puts it on a cell, without recording it there.
---@param furnitureItem Game.FurnitureItem
---@param dir integer
---@param index integer
function Game_LuaUtility.LocFurnitureItem(furnitureItem, dir, index) end

---Records a loaded piece on the grid and among the placed pieces.
---@param furnitureItem Game.FurnitureItem
function Game_LuaUtility.AddPlaceItem(furnitureItem) end

---The centre of a cell of the bound grid.
---@param index integer
---@return number x
---@return number y
---@return number z
function Game_LuaUtility.GetBuildingPos(index) end

---Selects and highlights a placed piece.
---@param furnitureItem Game.FurnitureItem?
function Game_LuaUtility.SelectFurniture(furnitureItem) end

---Gives the selected piece its normal look and forgets it.
function Game_LuaUtility.RecoverSelectBuilding() end

---Commits the moved selected piece if it may stand there, and says whether it did.
---@return boolean
function Game_LuaUtility.ModifySelectFurniture() end

---Replaces the selected piece by another model, on a cell and with a facing.
---@param furnitureName string
---@param layer integer
---@param index integer
---@param dir integer
function Game_LuaUtility.UpdateFurnitureItem(furnitureName, layer, index, dir) end

---Whether a piece may be upgraded, and the cell and facing for its replacement.
---@param furnitureItem Game.FurnitureItem
---@return boolean canUpdate
---@return integer index
---@return integer dir
function Game_LuaUtility.CanBuildUpdate(furnitureItem) end

---Whether a piece is selected that may be deleted: a floor must be alone on its cell.
---@return boolean
function Game_LuaUtility.CanDeleteSelectBuilding() end

---Deletes the selected piece and reports it.
function Game_LuaUtility.DeleteSelectBuilding() end

---Deletes a piece without reporting it.
---@param furnitureItem Game.FurnitureItem?
function Game_LuaUtility.DeleteBuilding(furnitureItem) end

---Shows or hides what a piece shows while it works.
---@param furnitureItem Game.FurnitureItem
---@param isWorking boolean
function Game_LuaUtility.InitBench(furnitureItem, isWorking) end

---Shows a piece's plant of an index, from 0, while num is above 0.
---@param furnitureItem Game.FurnitureItem
---@param index integer
---@param num integer
function Game_LuaUtility.SetPlantCount(furnitureItem, index, num) end

---Shows a piece's pumpkin of an index, from 0, while num is above 0.
---@param furnitureItem Game.FurnitureItem
---@param index integer
---@param num integer
function Game_LuaUtility.SetPumkinCount(furnitureItem, index, num) end

---Shows a piece's corn of an index, from 0, while num is above 0.
---@param furnitureItem Game.FurnitureItem
---@param index integer
---@param num integer
function Game_LuaUtility.SetCornCount(furnitureItem, index, num) end

---Shows only the drying stage num, from 0, of a piece.
---@param furnitureItem Game.FurnitureItem
---@param tid integer
---@param num integer
function Game_LuaUtility.InitAirdryer(furnitureItem, tid, num) end

---Sets the opening and closing sounds of all doors.
---@param openDoor string?
---@param closeDoor string?
function Game_LuaUtility.SetDoorSound(openDoor, closeDoor) end

---Does nothing.
function Game_LuaUtility.UpdateBuilding() end

---Adds a listener of a button's clicks.
---@param but Engine.Scenes.Component
---@param onClick fun()
function Game_LuaUtility.ButtonBindOnClick(but, onClick) end

---Removes all the listeners that scripts gave a button, then fires its authored ones once.
---@param but Engine.Scenes.Component
---@param onClick (fun())?
function Game_LuaUtility.ButtonUnBindOnClick(but, onClick) end

---Glides a drag camera to a point.
---@param dragCameraFollow Engine.Scenes.Component
---@param x number
---@param y number
---@param z number
function Game_LuaUtility.DragCameraFocus(dragCameraFollow, x, y, z) end

---Ends a drag camera's inertia.
---@param cameraDrag Engine.Scenes.Component
function Game_LuaUtility.StopCameraDrag(cameraDrag) end

---Puts a drag camera on a point at once.
---@param dragCameraFollow Engine.Scenes.Component
---@param x number
---@param y number
---@param z number
function Game_LuaUtility.DragCameraSetPos(dragCameraFollow, x, y, z) end

---Puts a drag camera on a cell of a grid at once.
---@param dragCameraFollow Engine.Scenes.Component
---@param placeManager Game.PlacementManager?
---@param posIndex integer
function Game_LuaUtility.DragCameraFocusBuildIndex(dragCameraFollow, placeManager, posIndex) end

---Binds the camera clips, shakes and moves to the main camera.
function Game_LuaUtility.InitCamEffectMngr() end

---Unbinds the camera clips, shakes and moves.
function Game_LuaUtility.ReleaseCamEffectMngr() end

---Stops the shake and resets the main camera's local pose.
function Game_LuaUtility.ResetMainCamera() end

---Plays clip 0 focus, 1 build, 2 recover build, 3 dead, 4 sneak, 5 video end or 6 push. Speed 2 is half rate, -1 backwards.
---@param clipType integer
---@param speed? number Default: 1.
---@param callback? (fun())?
function Game_LuaUtility.PlayCameraAnim(clipType, speed, callback) end

---Shakes the main camera with a preset, unless a shake, clip or move is running.
---@param index integer
function Game_LuaUtility.CameraShakeByParam(index) end

---Jolts the camera every 0.75 s. Despite their names, the numbers are x amplitude, y amplitude, seconds.
---@param amplitude number
---@param duration number
---@param lowerTime number
function Game_LuaUtility.CameraShake(amplitude, duration, lowerTime) end

---Glides the main camera back along its line of sight, then calls back.
---@param dist number
---@param callback? (fun())?
function Game_LuaUtility.CameraFocusMove(dist, callback) end

---Ends a camera move where it stands, without its callback.
function Game_LuaUtility.StopCameraMove() end

---Switches a camera's blur and grey on or off.
---@param blurEffect Engine.Scenes.Component?
---@param useBlur boolean
---@param useGray boolean
function Game_LuaUtility.CameraEffect(blurEffect, useBlur, useGray) end

---Sets a camera's field of view to 60 degrees on a 4:3 screen, else to 45.
---@param camera Engine.Scenes.Component
function Game_LuaUtility.ResetBeastCamViewSize(camera) end

---Renders a camera once, as the main texture of a skinned renderer's materials, and leaves it disabled.
---@param cam Engine.Scenes.Component
---@param render_book Engine.Scenes.Component
function Game_LuaUtility.CaptureCam(cam, render_book) end

---Registers the scene's main camera and its follow rig.
---@param cameraGo Engine.Scenes.SceneObject?
---@param cameraFollow FrameWork.CameraFollow?
function Game_LuaUtility.InitGlobalSetting(cameraGo, cameraFollow) end

---Degrees from the followed object's forward to the main camera's.
---@return number
function Game_LuaUtility.GetCamAngle() end

---Activates or deactivates the main camera's object.
---@param bEnable boolean
function Game_LuaUtility.EnableMainCamera(bEnable) end

---Makes a rig follow an object, or nothing, and places the camera at once.
---@param cameraFollow Engine.Scenes.Component
---@param targetObj Game.ObjBase?
function Game_LuaUtility.FollowCameraFollow(cameraFollow, targetObj) end

---Makes an object a rig's build target and glides to it.
---@param cameraFollow Engine.Scenes.Component
---@param targetObj Game.ObjBase?
function Game_LuaUtility.FollowCameraFocusTarget(cameraFollow, targetObj) end

---Glides a rig to its build target.
---@param cameraFollow Engine.Scenes.Component
function Game_LuaUtility.LocCameraPos(cameraFollow) end

---A rig's yaw in degrees.
---@param cameraFollow Engine.Scenes.Component
---@return number
function Game_LuaUtility.GetFollowCameraRotY(cameraFollow) end

---Switches a rig to the building view.
---@param cameraFollow Engine.Scenes.Component
function Game_LuaUtility.SetBuildmodelOffset(cameraFollow) end

---Takes a rig out of the building view.
---@param cameraFollow Engine.Scenes.Component
function Game_LuaUtility.RecoverBuildmodelOffset(cameraFollow) end

---Plays the default clip of the animation player on or above the main camera.
function Game_LuaUtility.PlayCameraAnimation() end

---Sets the callback that gets a carousel's centre index, and whether items lie before and after it.
---@param centerScroll Engine.Scenes.Component
---@param onCenterItem (fun(arg1: integer, arg2: boolean, arg3: boolean))?
function Game_LuaUtility.BindCenterIndexEvent(centerScroll, onCenterItem) end

---Centres an item of a carousel at once, counted from 0.
---@param centerScroll Engine.Scenes.Component
---@param index integer
function Game_LuaUtility.CenterScrollInit(centerScroll, index) end

---Glides a carousel to an item, counted from 0.
---@param centerScroll Engine.Scenes.Component
---@param index integer
function Game_LuaUtility.CenterScrollSetIndex(centerScroll, index) end

---Glides a carousel to the previous item.
---@param centerScroll Engine.Scenes.Component
function Game_LuaUtility.CenterScrollPrevIndex(centerScroll) end

---Glides a carousel to the next item.
---@param centerScroll Engine.Scenes.Component
function Game_LuaUtility.CenterScrollNextIndex(centerScroll) end

---Has a picker wheel take its items anew and centre one, counted from 1; out of range, the middle one.
---@param comp Engine.Scenes.Component
---@param targetIndex integer
function Game_LuaUtility.InitRectCenterProxy(comp, targetIndex) end

---Sets the callback that gets the item on which a picker wheel has come to rest.
---@param centerScroll Engine.Scenes.Component
---@param onCenterItem (fun(obj: integer))?
function Game_LuaUtility.BindCenterIndex(centerScroll, onCenterItem) end

---Clears a picker wheel's pick and returns it to its start.
---@param centerScroll Engine.Scenes.Component
function Game_LuaUtility.RectExtendRestPos(centerScroll) end

---Flies a copy of comp, under parent, to targetCom; scale shrinks it on the way, and alpha has no effect.
---@param parent Engine.Scenes.Component
---@param comp Engine.Scenes.Component
---@param targetCom Engine.Scenes.Component
---@param move boolean
---@param scale boolean
---@param alpha boolean
function Game_LuaUtility.PlayFlyAnimation(parent, comp, targetCom, move, scale, alpha) end

---Takes a rectangular skill area from the pool, to which finishing its check returns it. Nil when the pool has no template.
---@return Game.SkillRectSelector?
function Game_LuaUtility.GetSkillRectSelector() end

---Takes a round skill area from the pool, to which finishing its check returns it. Nil when the pool has no template.
---@return Game.SkillCircleSelector?
function Game_LuaUtility.GetSkillCircleSelector() end

---Returns every skill area to the pool; instant checks under way are answered with nil.
function Game_LuaUtility.ReleaseSkillSelector() end

---Throws a Throwable at a point, at a speed over the ground; the callback runs when it lands or touches something.
---@param comp Engine.Scenes.Component
---@param x number
---@param y number
---@param z number
---@param speed number
---@param onDone (fun())?
function Game_LuaUtility.Throw(comp, x, y, z, speed, onDone) end

---Ends a throw without calling back.
---@param comp Engine.Scenes.Component
function Game_LuaUtility.StopThrow(comp) end

---Turns the parts that a turret's RotateGoArray lists towards a point.
---@param bunker Engine.Scenes.Transform
---@param targetPos System.Numerics.Vector3
function Game_LuaUtility.BunkerLookAt(bunker, targetPos) end

---Binds the player volumes of an EventTriggerManager; the callbacks get the volume's id and the object's.
---@param trigger Engine.Scenes.Component?
---@param enterCallBack (fun(arg1: integer, arg2: string?))?
---@param exitCallBack (fun(arg1: integer, arg2: string?))?
function Game_LuaUtility.RegisterPlayerTriggers(trigger, enterCallBack, exitCallBack) end

---Binds the monster volumes of an EventTriggerManager; the callbacks get the volume's id and the object's.
---@param trigger Engine.Scenes.Component?
---@param enterCallBack (fun(arg1: integer, arg2: string?))?
---@param exitCallBack (fun(arg1: integer, arg2: string?))?
function Game_LuaUtility.RegisterMonsterTriggers(trigger, enterCallBack, exitCallBack) end

---Moves a model's parent onto a place, counted from 1; false when there is no such place.
---@param placeMngr Engine.Scenes.Component
---@param modelRes Engine.Scenes.Transform
---@param posIndex integer
---@return boolean
function Game_LuaUtility.PlaceDropItem(placeMngr, modelRes, posIndex) end

---Hides a dropped model.
---@param placeMngr Engine.Scenes.Component
---@param modelRes Engine.Scenes.Transform
function Game_LuaUtility.RemoveDropItem(placeMngr, modelRes) end

---Shows a guide line from a transform, which it follows, to a point; the arrows run arrowHeight above it.
---@param guideLine Engine.Scenes.Component?
---@param playerTrans Engine.Scenes.Transform?
---@param x number
---@param y number
---@param z number
---@param arrowHeight? number Default: 0.
function Game_LuaUtility.SetGuideArrow(guideLine, playerTrans, x, y, z, arrowHeight) end

---Hides a guide line.
---@param guideLine Engine.Scenes.Component?
function Game_LuaUtility.CancelGuideArrow(guideLine) end

---The transform at a path of indices. The first picks a root of the scene or, past those, the world objects and the application.
---@param idxs string?
---@return Engine.Scenes.Transform?
function Game_LuaUtility.DebugGetSpecTransform(idxs) end

---Lists the children of the transform at a path of indices.
---@param idxs string?
---@return string
function Game_LuaUtility.DebugChildTransformsToStr(idxs) end

---One line "index:name:active:children" for each child of a transform; for nil, for each root of the scene.
---@param t Engine.Scenes.Transform?
---@return string
function Game_LuaUtility.DebugChildTransformsToStr(t) end

---Activates or deactivates the object at a path of indices, if there is one.
---@param idx string?
---@param onOff boolean
function Game_LuaUtility.DebugSetActiveByStr(idx, onOff) end

---Enables or disables every "Renderer" or "Terrain" on the active objects from a path of indices down.
---@param idx string?
---@param component string?
---@param onOff boolean
function Game_LuaUtility.DebugComponenetEnableByStr(idx, component, onOff) end

---Sets the physics step, in seconds.
---@param step number
function Game_LuaUtility.DebugSetTimeStep(step) end

---Sets the shadows of every active light: 0 none, 1 hard, 2 soft.
---@param eShadow integer
function Game_LuaUtility.DebugLightShadow(eShadow) end

---Seven lines on the memory in use and the triangles and vertices of the active meshes.
---@return string
function Game_LuaUtility.DebugGetMemory() end

---Goes full screen and draws the world at a size, or as near as the screen's shape allows.
---@param width integer
---@param height integer
function Game_LuaUtility.SetResolution(width, height) end

---Sets the shadow projection: 0 close fit, 1 stable fit.
---@param model integer
function Game_LuaUtility.SetShadowModel(model) end

---Sets how far from the camera shadows show.
---@param distance number
function Game_LuaUtility.SetShadowDistance(distance) end

---How far from the camera shadows show.
---@return number
function Game_LuaUtility.GetShadowDistance() end

---Switches the scene's fog on or off.
---@param visible boolean
function Game_LuaUtility.SetFogVisible(visible) end

---Whether the scene's fog is on.
---@return boolean
function Game_LuaUtility.GetFogVisible() end

---Sets the fog: its colour 0..1, its mode (1 linear, 2 exponential, 3 squared) and its linear range.
---@param enableFog boolean
---@param fogColorX number
---@param fogColorY number
---@param fogColorZ number
---@param fogMode integer
---@param startDist number
---@param endDist number
function Game_LuaUtility.SetGI_FogParam(enableFog, fogColorX, fogColorY, fogColorZ, fogMode, startDist, endDist) end

---The fog's settings, in the order that SetGI_FogParam takes them.
---@return boolean enableFog
---@return number fogColorX
---@return number fogColorY
---@return number fogColorZ
---@return integer fogMode
---@return number startDist
---@return number endDist
function Game_LuaUtility.GetGI_FogParam() end

---Sets where ambient light comes from: 0 skybox, 1 trilight, 3 flat, 4 custom.
---@param mod integer
function Game_LuaUtility.SetGI_AmbientMod(mod) end

---Where ambient light comes from.
---@return integer mod
function Game_LuaUtility.GetGI_AmbientMod() end

---Sets the ambient colour of the flat and custom modes: red, green and blue, 0..1.
---@param ambientX number
---@param ambientY number
---@param ambientZ number
function Game_LuaUtility.SetGI_AmColor(ambientX, ambientY, ambientZ) end

---The ambient colour of the flat and custom modes.
---@return number ambientX
---@return number ambientY
---@return number ambientZ
function Game_LuaUtility.GetGI_AmColor() end

---Sets the trilight's colour from above: red, green and blue, 0..1.
---@param ambientX number
---@param ambientY number
---@param ambientZ number
function Game_LuaUtility.SetGI_AmbientSkyColor(ambientX, ambientY, ambientZ) end

---The trilight's colour from above.
---@return number ambientX
---@return number ambientY
---@return number ambientZ
function Game_LuaUtility.GetGI_AmbientSkyColor() end

---Sets the trilight's colour from the sides: red, green and blue, 0..1.
---@param ambientX number
---@param ambientY number
---@param ambientZ number
function Game_LuaUtility.SetGI_AmbientEquatorColor(ambientX, ambientY, ambientZ) end

---The trilight's colour from the sides.
---@return number ambientX
---@return number ambientY
---@return number ambientZ
function Game_LuaUtility.GetGI_AmbientEquatorColor() end

---Sets the trilight's colour from below: red, green and blue, 0..1.
---@param ambientX number
---@param ambientY number
---@param ambientZ number
function Game_LuaUtility.SetGI_AmbientGroundColor(ambientX, ambientY, ambientZ) end

---The trilight's colour from below.
---@return number ambientX
---@return number ambientY
---@return number ambientZ
function Game_LuaUtility.GetGI_AmbientGroundColor() end

---Sets how strongly glossy materials mirror the sky.
---@param intensity number
function Game_LuaUtility.SetGI_RefIntensity(intensity) end

---How strongly glossy materials mirror the sky.
---@return number
function Game_LuaUtility.GetGI_RefIntensity() end

---Sets the parent of ground decals.
---@param decalTrans Engine.Scenes.Transform?
function Game_LuaUtility.SetDecalRoot(decalTrans) end

---Applies the weather "weather/NAME" of the built-in resources, and has the host light follow a target.
---@param weatherRes string
---@param followTarget Engine.Scenes.Transform?
function Game_LuaUtility.SetWeather(weatherRes, followTarget) end

---As SetWeather, but blends over so many seconds.
---@param weatherRes string
---@param followTarget Engine.Scenes.Transform?
---@param time number
function Game_LuaUtility.ChangeWeather(weatherRes, followTarget, time) end

---Floats a tip at its place on the screen.
---@param bubble Engine.Scenes.Component
---@param text string?
function Game_LuaUtility.Tip(bubble, text) end

---Floats a warning at its place on the screen.
---@param bubble Engine.Scenes.Component
---@param text string?
function Game_LuaUtility.Warning(bubble, text) end

---Floats a damage number over a transform, in the colour 0xRRGGBBAA.
---@param bubble Engine.Scenes.Component
---@param whoId integer
---@param who Engine.Scenes.Transform?
---@param color integer
---@param hp integer
function Game_LuaUtility.PopHpDmg(bubble, whoId, who, color, hp) end

---Floats the number of a critical hit over a transform, in the colour 0xRRGGBBAA.
---@param bubble Engine.Scenes.Component
---@param whoId integer
---@param who Engine.Scenes.Transform?
---@param color integer
---@param hp integer
function Game_LuaUtility.PopCritDmg(bubble, whoId, who, color, hp) end

---Floats the number of a heal over a transform.
---@param bubble Engine.Scenes.Component
---@param whoId integer
---@param who Engine.Scenes.Transform?
---@param hp integer
function Game_LuaUtility.PopHpAdd(bubble, whoId, who, hp) end

---Floats the word or icon of a state over a transform.
---@param bubble Engine.Scenes.Component
---@param whoId integer
---@param who Engine.Scenes.Transform?
---@param state string?
function Game_LuaUtility.PopState(bubble, whoId, who, state) end

---Floats an experience text at its place on the screen.
---@param bubble Engine.Scenes.Component
---@param text string?
function Game_LuaUtility.PopExp(bubble, text) end

---Ends every floating text, queued or on show.
---@param bubble Engine.Scenes.Component
function Game_LuaUtility.BubbleClear(bubble) end

---Deletes the explored map of every stage.
function Game_LuaUtility.RemoveFow() end

---Seconds as "01h:02m:05s", or with noStr as "01:02:05". Whole days are not shown.
---@param seconds number
---@param noStr? boolean Default: false.
---@return string
function Game_LuaUtility.TimeConvertSecondToHHMM(seconds, noStr) end

---Seconds as "1d 01h 01m 01s", without the leading units that are zero.
---@param seconds number
---@return string
function Game_LuaUtility.TimeConvertSecondsToHHMM(seconds) end

---Seconds, despite the name, as "01d:02h:03m", or "02h:03m" below a day.
---@param seconds number
---@return string
function Game_LuaUtility.TimeConverMinuteToHHMM(seconds) end

---Breaks a text into lines of interval characters, keeping its first length + 1 (all, when length is 0 or less).
---@param targetStr string
---@param interval? integer Default: 17.
---@param length? integer Default: 50.
---@return string
function Game_LuaUtility.ConvertStrFormat(targetStr, interval, length) end

---The number of lines of a text; an empty one has 1.
---@param targetStr string
---@return integer
function Game_LuaUtility.GetStrLines(targetStr) end

---True for nil and for the empty text.
---@param targetStr string?
---@return boolean
function Game_LuaUtility.IsStrNull(targetStr) end

---Adds a listener of a long press.
---@param but Engine.Scenes.Component
---@param longPress fun()
function Game_LuaUtility.UiBindLongPress(but, longPress) end

---Removes all the long-press listeners that scripts added, then fires the authored ones once.
---@param but Engine.Scenes.Component
---@param longPress (fun())?
function Game_LuaUtility.UiUnBindLongPress(but, longPress) end

---Adds a listener of the end of a long press.
---@param but Engine.Scenes.Component
---@param longPress fun()
function Game_LuaUtility.UiBindLongPressCancel(but, longPress) end

---Removes all the listeners of a long press's end that scripts added, then fires the authored ones once.
---@param but Engine.Scenes.Component
---@param longPress (fun())?
function Game_LuaUtility.UiUnBindLongPressCancel(but, longPress) end

---Sets the press callback of a UiEventHandler.
---@param uiElement Engine.Scenes.Component
---@param onPointerDown (fun())?
function Game_LuaUtility.UiBindOnPointerDown(uiElement, onPointerDown) end

---Sets the release callback of a UiEventHandler.
---@param uiElement Engine.Scenes.Component
---@param onPointerUp (fun())?
function Game_LuaUtility.UiBindOnPointerUp(uiElement, onPointerUp) end

---Sets an EventHandler's click, drag and drop callbacks; those of the drag get the pointer's movement.
---@param eventHandler Engine.Scenes.Component
---@param onClick (fun())?
---@param onBeginDrag (fun(arg1: number, arg2: number))?
---@param onDrag (fun(arg1: number, arg2: number))?
---@param onEndDrag (fun(arg1: number, arg2: number))?
---@param onDrop (fun())?
function Game_LuaUtility.BindDragEvents(eventHandler, onClick, onBeginDrag, onDrag, onEndDrag, onDrop) end

---Sets the drag callbacks of an EventHandler that get the pointer's screen position.
---@param component Engine.Scenes.Component
---@param onBeginDrag (fun(arg1: number, arg2: number))?
---@param onDrag (fun(arg1: number, arg2: number))?
---@param onEndDrag (fun(arg1: number, arg2: number))?
function Game_LuaUtility.BindDragEvent(component, onBeginDrag, onDrag, onEndDrag) end

---Sets the callback of an EventHandler that hears of a drag at once.
---@param eventHandler Engine.Scenes.Component
---@param onImmBeginDrag (fun(arg1: number, arg2: number))?
function Game_LuaUtility.BindImmDragEvent(eventHandler, onImmBeginDrag) end

---Clears the callback of BindImmDragEvent.
---@param eventHandler Engine.Scenes.Component
function Game_LuaUtility.UnBindImmDragEvent(eventHandler) end

---Sets an EventHandler's tap callback.
---@param eventHandler Engine.Scenes.Component
---@param onTap (fun())?
function Game_LuaUtility.BindTapEvent(eventHandler, onTap) end

---Clears an EventHandler's tap callback.
---@param eventHandler Engine.Scenes.Component
function Game_LuaUtility.UnBindTapEvent(eventHandler) end

---Sets an EventHandler's double-click callback.
---@param eventHandler Engine.Scenes.Component
---@param doubleClick (fun())?
function Game_LuaUtility.BindDoubleClickEvent(eventHandler, doubleClick) end

---Sets an EventHandler's click callback.
---@param eventHandler Engine.Scenes.Component
---@param onClick (fun())?
function Game_LuaUtility.BindClickEvents(eventHandler, onClick) end

---Sets a stick's callbacks; mov gets x, z and the frame time in every frame while it is held.
---@param joyStick Engine.Scenes.Component
---@param mov (fun(arg1: number, arg2: number, arg3: number))?
---@param begin (fun())?
---@param end_ (fun())?
function Game_LuaUtility.JoystickBind(joyStick, mov, begin, end_) end

---Returns a stick to rest without calling its end callback.
---@param joyStick Engine.Scenes.Component
function Game_LuaUtility.JoystickReset(joyStick) end

---Sets what a guide mask calls when the player clicks it six times quickly to get out.
---@param maskComp Engine.Scenes.Component
---@param cancelHole (fun())?
function Game_LuaUtility.BindCancelHole(maskComp, cancelHole) end

---Lets the player touch only one element, which isTop says is on the top canvas; nil hides the mask.
---@param maskComp Engine.Scenes.Component
---@param component Engine.Scenes.Component?
---@param isTop boolean
---@param isFollow boolean
---@param useAnim boolean
function Game_LuaUtility.MaskHole(maskComp, component, isTop, isFollow, useAnim) end

---Lets the player touch only the components of a table by name; nil hides the mask.
---@param maskComp Engine.Scenes.Component
---@param targets table?
---@param isTop boolean
function Game_LuaUtility.MaskHoles(maskComp, targets, isTop) end

---Shows a guide arrow, with its sliding hand, from one element to another.
---@param guideArrow Engine.Scenes.Component
---@param start Engine.Scenes.Component?
---@param end_ Engine.Scenes.Component?
---@param lineWidth? number Default: 5.
---@param isTop? boolean Default: false.
function Game_LuaUtility.ShowDirArrow(guideArrow, start, end_, lineWidth, isTop) end

---Hides a guide arrow.
---@param guideArrow Engine.Scenes.Component
function Game_LuaUtility.HideDirArrow(guideArrow) end

---Points at a target from the screen's edge whenever it is off the screen; the type picks the template.
---@param com Engine.Scenes.Component?
---@param target Engine.Scenes.Transform?
---@param type? integer Default: 0.
function Game_LuaUtility.AddHintArrow(com, target, type) end

---Removes a target's edge arrow, by default after this frame's updates.
---@param com Engine.Scenes.Component?
---@param target Engine.Scenes.Transform?
---@param delay? boolean Default: true.
function Game_LuaUtility.RemoveHintArrow(com, target, delay) end

---Takes an off-screen indicator for an owner, and returns its injector.
---@param hintManager Engine.Scenes.Component
---@param ownerId integer
---@param transRoot Engine.Scenes.Transform?
---@return Game.LuaInjector?
function Game_LuaUtility.HintManagerAddHintItem(hintManager, ownerId, transRoot) end

---Gives an owner's indicator back to the pool.
---@param hintManager Engine.Scenes.Component
---@param ownerId integer
function Game_LuaUtility.HintManagerRemoveHintItem(hintManager, ownerId) end

---Puts an image at the screen's edge towards a target; hides it and answers false while that is in view.
---@param hintManager Engine.Scenes.Component
---@param image Engine.Canvas.Image
---@param targetPos Engine.Scenes.Transform?
---@return boolean
function Game_LuaUtility.HintManagerPositionHint(hintManager, image, targetPos) end

---Shows an item icon that fills a parent, making one if need be. Sprites are shared ones, by name.
---@param parent Engine.Scenes.Component
---@param mainSprite? string?
---@param cornerSprite? string?
---@param bgSprite? string?
---@param nativeSize? boolean Default: false.
---@param quality? integer Default: 0.
---@param alpha? number Default: 1.
function Game_LuaUtility.SetIcon(parent, mainSprite, cornerSprite, bgSprite, nativeSize, quality, alpha) end

---Gives the icon below a parent the background of a broken item, or takes it away.
---@param parent Engine.Scenes.Component
---@param bgSprite? string?
---@param enable? boolean Default: false.
function Game_LuaUtility.SetIconDestroy(parent, bgSprite, enable) end

---Shows the icon below a parent, making one if need be, or hides it.
---@param parent Engine.Scenes.Component
---@param enable boolean
function Game_LuaUtility.SetIconEnable(parent, enable) end

---Sets the alpha of the picture of the icon below a parent.
---@param parent Engine.Scenes.Component
---@param alpha number
function Game_LuaUtility.SetIconAlpha(parent, alpha) end

---Stretches the picture of the icon below a parent over the whole icon.
---@param parent Engine.Scenes.Component
function Game_LuaUtility.SetIconStrench(parent) end

---Parks the active icon below a parent for reuse.
---@param parent Engine.Scenes.Component
function Game_LuaUtility.RemoveIcon(parent) end

---Shows the common widget below a parent, a clone of template resIdx if it has none; returns its injector.
---@param parent Engine.Scenes.Component
---@param resIdx integer
---@return Game.LuaInjector?
function Game_LuaUtility.AddCommonRes(parent, resIdx) end

---Destroys a common widget.
---@param component Engine.Scenes.Component?
function Game_LuaUtility.RemoveCommonRes(component) end

---Destroys every common widget below a parent.
---@param parent Engine.Scenes.Component?
function Game_LuaUtility.ClearCommonRes(parent) end

---Shows or hides the common widget below a parent.
---@param parent Engine.Scenes.Component
---@param active boolean
function Game_LuaUtility.SetCommonResEnable(parent, active) end

---Moves a particle effect onto a parent and plays it.
---@param effect Engine.Scenes.Component
---@param parent Engine.Scenes.Transform?
function Game_LuaUtility.SetTalentGradeEffect(effect, parent) end

---Shows a shared sprite by name; a name that is not cached shows none.
---@param img Engine.Scenes.Component
---@param spriteRes string?
---@param nativeSize boolean
function Game_LuaUtility.ImgSetSprite(img, spriteRes, nativeSize) end

---As ImgSetSprite, and every active image below gets the sprite too.
---@param img Engine.Scenes.Component
---@param spriteRes string?
---@param nativeSize boolean
function Game_LuaUtility.ImgSetTalentLineSprite(img, spriteRes, nativeSize) end

---Shows a sprite of a sprite table by name.
---@param img Engine.Scenes.Component
---@param comp FrameWork.UiAtlasComp
---@param spriteRes string?
---@param nativeSize boolean
function Game_LuaUtility.ImgSetSpriteByAtlas(img, comp, spriteRes, nativeSize) end

---Tints an image grey or white.
---@param img Engine.Scenes.Component
---@param gray boolean
function Game_LuaUtility.ImgColorGray(img, gray) end

---Sets an image's colour from 0xRRGGBBAA.
---@param img Engine.Scenes.Component
---@param color integer
function Game_LuaUtility.ImgSetColor(img, color) end

---Sets an image's colour from 0xRRGGBB, opaque.
---@param img Engine.Scenes.Component
---@param color integer
function Game_LuaUtility.ImgSetRGBColor(img, color) end

---Sets an image's alpha.
---@param img Engine.Scenes.Component
---@param alpha number
function Game_LuaUtility.ImgSetAlpha(img, alpha) end

---Sets the alpha of any image or text.
---@param zarv Engine.Scenes.Component
---@param alpha number
function Game_LuaUtility.ZarvSetAlpha(zarv, alpha) end

---Sets a raw image's alpha.
---@param rawImg Engine.Scenes.Component
---@param alpha number
function Game_LuaUtility.RawImgSetAlpha(rawImg, alpha) end

---Sets an image's fill amount, from 0 to 1; does nothing for anything else.
---@param img Engine.Scenes.Component?
---@param v number
function Game_LuaUtility.ImgSetAmount(img, v) end

---Draws an image with the shared grey material, or with the default one.
---@param img Engine.Scenes.Component
---@param isGray boolean
function Game_LuaUtility.SetImageGrayShader(img, isGray) end

---Shows a built-in texture of the template resources, counted from 0; an index past the end does nothing.
---@param img Engine.Scenes.Component?
---@param imgIndex integer
function Game_LuaUtility.RawImgSetImg(img, imgIndex) end

---Loads a picture into a raw image, or clears it for nil. Returns the handle to pass in next time.
---@param rawImg Engine.Scenes.Component
---@param textureAsset FrameWork.TextureAsset?
---@param pic? string?
---@param onImgSet? (fun())?
---@param setNativeSize? boolean Default: false.
---@return FrameWork.TextureAsset? textureAsset
function Game_LuaUtility.RawImgSetTexture(rawImg, textureAsset, pic, onImgSet, setNativeSize) end

---Sets a size fitter's modes: 0 unconstrained, 1 minimum, 2 preferred; any other value keeps the mode.
---@param sizeFitter Engine.Scenes.Component?
---@param horizontalType integer
---@param verticalType integer
function Game_LuaUtility.SetContentSizeFitterMode(sizeFitter, horizontalType, verticalType) end

---Aligns a grid's cells at the middle left (3), centre (4) or right (5); other values do nothing.
---@param grid Engine.Scenes.Component
---@param index integer
function Game_LuaUtility.SetGridChildAlignment(grid, index) end

---Aligns a grid's cells, from 0 for the upper left to 8 for the lower right.
---@param grid Engine.Scenes.Component
---@param index integer
function Game_LuaUtility.SetGridLayoutChildAlignment(grid, index) end

---Limits a grid: dir is 0 for no limit, 1 for a number of columns, 2 for a number of rows.
---@param grid Engine.Scenes.Component
---@param dir integer
---@param count integer
function Game_LuaUtility.SetGridChildLimit(grid, dir, count) end

---Sets a layout element's preferred height.
---@param layout Engine.Scenes.Component
---@param height number
function Game_LuaUtility.SetLayoutHeight(layout, height) end

---Sets a grid's cell size and spacing; a value that is not above 0 keeps what is there.
---@param grid Engine.Scenes.Component
---@param cellX integer
---@param cellY integer
---@param spaceX integer
---@param spaceY integer
function Game_LuaUtility.SetLayoutCell(grid, cellX, cellY, spaceX, spaceY) end

---Sets a grid's padding.
---@param grid Engine.Scenes.Component
---@param left integer
---@param right integer
---@param top integer
---@param bottom integer
function Game_LuaUtility.SetLayoutPadding(grid, left, right, top, bottom) end

---Sets a grid's cell size.
---@param grid Engine.Scenes.Component
---@param width number
---@param height number
function Game_LuaUtility.SetLayoutCelSize(grid, width, height) end

---Has a SyncSize follow its target's size now.
---@param syncSize Engine.Scenes.Component
function Game_LuaUtility.SyncSizeByTarget(syncSize) end

---Returns a SyncSize to its own size.
---@param syncSize Engine.Scenes.Component
function Game_LuaUtility.ResetSyncSize(syncSize) end

---Has a TextSizeFitter size its text.
---@param sizeFilter Engine.Scenes.Component
function Game_LuaUtility.TextSetSize(sizeFilter) end

---Sets a text's font size.
---@param text Engine.Scenes.Component
---@param size integer
function Game_LuaUtility.TextSetSize(text, size) end

---Has a SimpleEnvelopContent fit its outline around its children.
---@param contentEnvelop Engine.Scenes.Component
function Game_LuaUtility.SetContentEnvelop(contentEnvelop) end

---Returns the width and height of the rectangle around a rect's children.
---@param rect Engine.Canvas.RectTransform
---@return number x
---@return number y
function Game_LuaUtility.GetChildBoundSize(rect) end

---Rebuilds the object's layout at once.
---@param component Engine.Scenes.Component
function Game_LuaUtility.ForceFreshTextLayout(component) end

---Turns a SingleToggle on or off.
---@param stogle Engine.Scenes.Component
---@param on boolean
function Game_LuaUtility.SingleToggleSetValue(stogle, on) end

---Keeps the VerticalAnimateLayout on the object rebuilding for a second.
---@param component Engine.Scenes.Component?
function Game_LuaUtility.ForceFreshAnimateLayout(component) end

---Unfolds the RectAnim on the object at once.
---@param component Engine.Scenes.Component
function Game_LuaUtility.ForceSetSize(component) end

---Folds the RectAnim on the object.
---@param component Engine.Scenes.Component
function Game_LuaUtility.FoldRect(component) end

---Unfolds the RectAnim on the object.
---@param component Engine.Scenes.Component
function Game_LuaUtility.UnFoldRect(component) end

---Sets the callback that gets each row added to a plain list.
---@param eventHandler Game.LuaSimpleList
---@param onItemAdd (fun(obj: Game.LuaItem))?
function Game_LuaUtility.BindOnItemAdd(eventHandler, onItemAdd) end

---Clears the callback of BindOnItemAdd.
---@param eventHandler Game.LuaSimpleList
function Game_LuaUtility.UnBindOnItemAdd(eventHandler) end

---Sets the callback that gets each row removed from a plain list.
---@param eventHandler Game.LuaSimpleList
---@param onItemRemove (fun(obj: Game.LuaItem))?
function Game_LuaUtility.BindOnItemRemove(eventHandler, onItemRemove) end

---Clears the callback of BindOnItemRemove, whichever is passed.
---@param eventHandler Game.LuaSimpleList
---@param onItemRemove (fun(obj: Game.LuaItem))?
function Game_LuaUtility.UnBindOnItemRemove(eventHandler, onItemRemove) end

---Removes a row from a plain list.
---@param eventHandler Game.LuaSimpleList
---@param item Game.LuaItem
function Game_LuaUtility.DynamicRemoveItem(eventHandler, item) end

---Adds a row at the end of a plain list.
---@param eventHandler Game.LuaSimpleList
function Game_LuaUtility.DynamicAddItem(eventHandler) end

---Clears a plain list's add callback and parks its rows.
---@param eventHandler Game.LuaSimpleList
function Game_LuaUtility.ReleaseLuaSimpleList(eventHandler) end

---Clears a plain list's add callback and destroys its rows.
---@param eventHandler Game.LuaSimpleList
function Game_LuaUtility.ResetLuaSimpleList(eventHandler) end

---Brings the rows of the plain list on the object to its count.
---@param luaSimpleList Engine.Scenes.Component
function Game_LuaUtility.LuaSimpleListInit(luaSimpleList) end

---Sets the count of the plain list on the object; the rows follow with LuaSimpleListInit.
---@param luaSimpleList Engine.Scenes.Component
---@param count integer
function Game_LuaUtility.SetLuaSimpleListCount(luaSimpleList, count) end

---Sets the callback that fills a recycling list's row for a data index, counted from 0.
---@param eventHandler Game.LoopList
---@param onSetValue (fun(arg1: integer, arg2: Game.LuaItem))?
function Game_LuaUtility.BindLoopListEvent(eventHandler, onSetValue) end

---Sets the callback that runs before a recycling list fills its rows.
---@param eventHanlder Game.LoopList
---@param refreshCb (fun())?
function Game_LuaUtility.BindLoopListBeforeRefresh(eventHanlder, refreshCb) end

---Sets the callback that gets the data index of a clicked row.
---@param eventHandler Game.LoopList
---@param onClick (fun(obj: integer))?
function Game_LuaUtility.BindLoopListClick(eventHandler, onClick) end

---Clears the callback of BindLoopListEvent.
---@param eventHandler Game.LoopList
function Game_LuaUtility.UnBindLoopListEvent(eventHandler) end

---Clears the callback of BindLoopListClick.
---@param eventHandler Game.LoopList
function Game_LuaUtility.UnBindLoopListClick(eventHandler) end

---Clears the callback of BindLoopListBeforeRefresh.
---@param eventHandler Game.LoopList
function Game_LuaUtility.UnBindLoopListBeforeRefresh(eventHandler) end

---Returns a clone of a row, beside it; the callback gets it first.
---@param template Game.LuaItem
---@param callBack (fun(obj: Game.LuaItem))?
---@return Game.LuaItem
function Game_LuaUtility.CloneLuaItem(template, callBack) end

---Parks a clone of CloneLuaItem for reuse.
---@param target Game.LuaItem
function Game_LuaUtility.RemoveLuaItem(target) end

---Appends a line to a chat panel.
---@param dlgChat Engine.Scenes.Component
---@param isOther boolean
---@param name string?
---@param message string?
function Game_LuaUtility.DlgChatAddItem(dlgChat, isOther, name, message) end

---Shows the world map with this many areas unlocked; with recover, those lose the locked look.
---@param mapArea Engine.Scenes.Component
---@param area integer
---@param recover boolean
function Game_LuaUtility.MapStaticArea(mapArea, area, recover) end

---Gives the locked look to everything under a transform, or with recover takes it away.
---@param mapArea Engine.Scenes.Component
---@param trans Engine.Scenes.Transform
---@param recover boolean
function Game_LuaUtility.MapDynamicArea(mapArea, trans, recover) end

---Forgets the materials that the locked look replaced.
---@param mapArea Engine.Scenes.Component
function Game_LuaUtility.ReleaseMapArea(mapArea) end

---Fades out the fog beyond an area, then calls back.
---@param mapArea Engine.Scenes.Component
---@param area integer
---@param cb (fun())?
function Game_LuaUtility.UnlockAreaAnim(mapArea, area, cb) end

---Shows a toast with a shared sprite or none; the callback runs when a toast ends with none waiting.
---@param com Engine.Scenes.Component?
---@param duration number
---@param txt string?
---@param sprite string?
---@param doneCb? (fun())?
function Game_LuaUtility.PopBarShow(com, duration, txt, sprite, doneCb) end

---Queues a speech bubble at a height over a speaker; with a negative duration it stays until destroyed.
---@param com Engine.Scenes.Component?
---@param target Engine.Scenes.Transform?
---@param txt string?
---@param duration number
---@param height number
function Game_LuaUtility.DialogShow(com, target, txt, duration, height) end

---Queues a speech bubble at a world offset from a speaker.
---@param com Engine.Scenes.Component?
---@param target Engine.Scenes.Transform?
---@param txt string?
---@param duration number
---@param deltaX number
---@param deltaY number
---@param deltaZ number
function Game_LuaUtility.DialogShowByOffset(com, target, txt, duration, deltaX, deltaY, deltaZ) end

---Removes a speaker's bubble on show and its queued ones.
---@param com Engine.Scenes.Component?
---@param target Engine.Scenes.Transform?
function Game_LuaUtility.DestroyDialog(com, target) end

---Drops a speaker's queued bubbles; the one on show stays.
---@param com Engine.Scenes.Component?
---@param target Engine.Scenes.Transform?
function Game_LuaUtility.ClearDialog(com, target) end

---Queues a tip with a shared sprite on a TipsManager, which shows one at a time.
---@param com Engine.Scenes.Component?
---@param txt string?
---@param sprite string?
function Game_LuaUtility.ShowRewardTips(com, txt, sprite) end

---Queues a tip on a TipsManagerPro, which shows several at once.
---@param com Engine.Scenes.Component?
---@param txt string?
function Game_LuaUtility.ShowTips(com, txt) end

---Keeps a component's UI object over a world point.
---@param followScrpit Engine.Scenes.Component
---@param x number
---@param y number
---@param z number
function Game_LuaUtility.Follow3DBy2DFollowTrans(followScrpit, x, y, z) end

---Keeps a component's UI object over a transform.
---@param followScrpit Engine.Scenes.Component
---@param trans Engine.Scenes.Transform?
function Game_LuaUtility.Follow3DBy2DFollowTrans(followScrpit, trans) end

---Keeps a component's UI object at a world offset from a transform.
---@param followScrpit Engine.Scenes.Component
---@param trans Engine.Scenes.Transform?
---@param x number
---@param y number
---@param z number
function Game_LuaUtility.Follow3DBy2DFollowTransDelta(followScrpit, trans, x, y, z) end

---Shows an owner's bar over a transform, and returns the bar's injector.
---@param barManager Engine.Scenes.Component
---@param ownerId integer
---@param trans Engine.Scenes.Transform?
---@return Game.LuaInjector?
function Game_LuaUtility.BarManagerAddItem(barManager, ownerId, trans) end

---Shows an owner's bar at a world offset from a transform, and returns the bar's injector.
---@param barManager Engine.Scenes.Component
---@param ownerId integer
---@param trans Engine.Scenes.Transform?
---@param x number
---@param y number
---@param z number
---@return Game.LuaInjector?
function Game_LuaUtility.BarManagerAddItemByOffset(barManager, ownerId, trans, x, y, z) end

---Gives an owner's bar back to the pool.
---@param barManager Engine.Scenes.Component
---@param ownerId integer
function Game_LuaUtility.BarManagerRemoveItem(barManager, ownerId) end

---Colours an equipment slot (1 hat, 2 cloth, 3 pants, 4 shoes, 7 weapon) with 0xRRGGBBAA.
---@param equipDurationShow Engine.Scenes.Component
---@param index integer
---@param color integer
function Game_LuaUtility.ShowEquipDuration(equipDurationShow, index, color) end

---Shows a shared sprite in an equipment slot.
---@param equipDurationShow Engine.Scenes.Component
---@param index integer
---@param spriteRes string?
---@param nativeSize? boolean Default: true.
function Game_LuaUtility.SetDurationImg(equipDurationShow, index, spriteRes, nativeSize) end

---Loads a panel into the top layer or the normal one; the callback gets its view.
---@param res string?
---@param onLoaded (fun(obj: Game.DlgView))?
---@param top boolean
function Game_LuaUtility.LoadView(res, onLoaded, top) end

---Shows or hides every UI root.
---@param bShow boolean
function Game_LuaUtility.ShowUI(bShow) end

---Blocks or frees the input to the UI.
---@param enable boolean
function Game_LuaUtility.MaskInput(enable) end

---Sets where the UI canvas is drawn: 0 over everything, 1 before its camera, 2 in the world.
---@param canvasMode integer
function Game_LuaUtility.SetUICanvas(canvasMode) end

---The nearest point of the navigation mesh within 10 units, or else the point itself.
---@param x number
---@param y number
---@param z number
---@return number ox
---@return number oy
---@return number oz
function Game_LuaUtility.GetNavMeshPos(x, y, z) end

---Gives a path mover the transform that it moves.
---@param navTransManager Engine.Scenes.Component
---@param trans Engine.Scenes.Transform?
function Game_LuaUtility.NavTransManagerInit(navTransManager, trans) end

---Names the clip that plays during a trip.
---@param navTransManager Engine.Scenes.Component
---@param clipName string?
function Game_LuaUtility.NavTransMngrSetClipName(navTransManager, clipName) end

---Shows or hides the moved model.
---@param navTransManager Engine.Scenes.Component
---@param enabled boolean
function Game_LuaUtility.NavTransManagerEnableTrans(navTransManager, enabled) end

---Completes the trip at once.
---@param navTransManager Engine.Scenes.Component
function Game_LuaUtility.NavTransManagerFinish(navTransManager) end

---Starts a trip to a point; the callback gets the whole seconds left over on arrival.
---@param navTransManager Engine.Scenes.Component
---@param x number
---@param y number
---@param z number
---@param speed number
---@param completeAction (fun(obj: integer))?
function Game_LuaUtility.NavTransManagerTrans(navTransManager, x, y, z, speed, completeAction) end

---Drops the position and completion callbacks.
---@param navTransManager Engine.Scenes.Component
function Game_LuaUtility.NavTransManagerUnBindNotify(navTransManager) end

---Changes the speed of the trip.
---@param navTransManager Engine.Scenes.Component
---@param speed number
function Game_LuaUtility.NavTransManagerTransSetSpeed(navTransManager, speed) end

---The length of the path from the model to a point; 0 without one.
---@param navTransManager Engine.Scenes.Component
---@param x number
---@param y number
---@param z number
---@return number
function Game_LuaUtility.NavTransManagerGetLength(navTransManager, x, y, z) end

---The length of the path between two transforms; 0 without one.
---@param navTransManager Engine.Scenes.Component
---@param from Engine.Scenes.Transform
---@param to Engine.Scenes.Transform
---@return number
function Game_LuaUtility.NavMgrGetLength(navTransManager, from, to) end

---Starts a trip of totalTime seconds that has already run for time.
---@param navTransManager Engine.Scenes.Component
---@param from Engine.Scenes.Transform
---@param to Engine.Scenes.Transform
---@param time number
---@param totalTime number
function Game_LuaUtility.NavTransManagerMoveToTargetByTime(navTransManager, from, to, time, totalTime) end

---Puts the model where it would be after a time; returns whether it arrived and the whole seconds over.
---@param navTransManager Engine.Scenes.Component
---@param to Engine.Scenes.Transform
---@param speed number
---@param time number
---@return boolean arrived
---@return integer overTime
function Game_LuaUtility.NavTransManagerCalculatePath(navTransManager, to, speed, time) end

---What is left of a time when the model arrives; -1 when it cannot in that time.
---@param navTransManager Engine.Scenes.Component
---@param to Engine.Scenes.Transform
---@param time number
---@param speed number
---@return number
function Game_LuaUtility.NavTransManagerArriveTime(navTransManager, to, time, speed) end

---The seconds that the model needs to get to a transform.
---@param navTransManager Engine.Scenes.Component
---@param to Engine.Scenes.Transform
---@param speed number
---@return number
function Game_LuaUtility.NavTransManagerRemainTime(navTransManager, to, speed) end

---Binds the callback that gets the model's position as it moves.
---@param navTransManager Engine.Scenes.Component
---@param mov (fun(arg1: number, arg2: number, arg3: number))?
function Game_LuaUtility.NavTransManagerBindPosNotify(navTransManager, mov) end

---Binds the callback for the end of the next trip.
---@param navTransManager Engine.Scenes.Component
---@param completed (fun(obj: integer))?
function Game_LuaUtility.NavTransManagerBindCompleteNotify(navTransManager, completed) end

---Draws the navigation path between two transforms on a line.
---@param lineManager Engine.Scenes.Component
---@param from Engine.Scenes.Transform
---@param to Engine.Scenes.Transform
---@param index integer
function Game_LuaUtility.LineManagerDrawLine(lineManager, from, to, index) end

---Draws a straight line between two transforms.
---@param lineManager Engine.Scenes.Component
---@param start Engine.Scenes.Transform
---@param end_ Engine.Scenes.Transform
---@param index integer
function Game_LuaUtility.DrawLine(lineManager, start, end_, index) end

---Shows or hides a line.
---@param lineManager Engine.Scenes.Component
---@param enabled boolean
---@param index integer
function Game_LuaUtility.ActiveLine(lineManager, enabled, index) end

---The platform: 1 macOS, 2 Windows, 3 Linux, 4 iOS, 5 Android, 0 any other.
---@return integer
function Game_LuaUtility.GetPlatform() end

---The network: 0 none, 1 carrier data, 2 local area network.
---@return integer
function Game_LuaUtility.GetNetReachable() end

---A new random GUID: 36 characters, lower case, with hyphens.
---@return string
function Game_LuaUtility.GetRandomId() end

---Whole milliseconds since 1970-01-01 00:00 UTC.
---@return number
function Game_LuaUtility.GetTimeStamp() end

---The device's id and language as JSON.
---@return string
function Game_LuaUtility.GetAndroid10Info() end

---What GetAndroid10Info gave at the first call of this run.
---@return string
function Game_LuaUtility.GetDeviceInfoNew() end

---The same as GetDeviceInfoNew.
---@return string
function Game_LuaUtility.GetOsInfoNew() end

---What the Android activity says of the operating system; empty on other platforms.
---@return string
function Game_LuaUtility.GetOsInfo() end

---Asks for the store's rating prompt, where the platform has one.
---@param appId string?
function Game_LuaUtility.CallInAppScore(appId) end

---Opens an address with the platform.
---@param url string?
function Game_LuaUtility.OpenUrl(url) end

---Opens a new mail in the player's mail program.
---@param sendTo string?
---@param subject string?
---@param content string?
function Game_LuaUtility.SendEmail(sendTo, subject, content) end

---Opens an application's page in the store.
---@param appId string?
function Game_LuaUtility.OpenAppStore(appId) end

---The same as OpenAppStore.
---@param appId string?
function Game_LuaUtility.GotoComment(appId) end

---Moves a radar item to (x, z) from the player, facing (dirx, diry).
---@param radarManager Engine.Scenes.Component
---@param id integer
---@param x number
---@param z number
---@param dirx number
---@param diry number
function Game_LuaUtility.RadarManagerMoveRadarPos(radarManager, id, x, z, dirx, diry) end

---Adds a radar item at (x, z) from the player, showing a common sprite.
---@param radarManager Engine.Scenes.Component
---@param id integer
---@param x number
---@param z number
---@param imgName string?
function Game_LuaUtility.RadarManagerAddRadar(radarManager, id, x, z, imgName) end

---Removes a radar item.
---@param radarManager Engine.Scenes.Component
---@param id integer
function Game_LuaUtility.RadarManagerRemoveRadar(radarManager, id) end

---Points the radar's player icon along a direction on the ground.
---@param radarManager Engine.Scenes.Component
---@param dirx number
---@param diry number
function Game_LuaUtility.RadarManagerRotatePlayerIcon(radarManager, dirx, diry) end

---Gives a radar item another common sprite.
---@param radarManager Engine.Scenes.Component
---@param id integer
---@param iconName string?
function Game_LuaUtility.RadarManagerChangeIcon(radarManager, id, iconName) end

---Removes all of a radar's items.
---@param radarManager Engine.Scenes.Component
function Game_LuaUtility.RadarManagerDestroyRadarItems(radarManager) end

---Moves the centre of the radar's border to (x, z) from the player.
---@param radarManager Engine.Scenes.Component
---@param x number
---@param z number
function Game_LuaUtility.RadarManagerOutBorder(radarManager, x, z) end

---Sizes the radar's border to an area of x by z, centres it on the offset and turns it with the camera.
---@param radarManager Engine.Scenes.Component
---@param x number
---@param z number
---@param offsetX number
---@param offsetZ number
function Game_LuaUtility.RadarManagerInitBorderRot(radarManager, x, z, offsetX, offsetZ) end

---Starts the stacking of minimap markers afresh; call it before a new map's markers are set up.
function Game_LuaUtility.ResetRadar() end

---Sets up the first active minimap marker on or below an object.
---@param buildInItem Engine.Scenes.Component
function Game_LuaUtility.InitRadar(buildInItem) end

---Shows or hides the first active minimap marker on or below an object.
---@param buildInItem Engine.Scenes.Component
---@param visible boolean
function Game_LuaUtility.SetRadarVisible(buildInItem, visible) end

---Changes the look of the first active minimap marker on or below an object.
---@param buildInItem Engine.Scenes.Component
---@param spriteType Game.RadarSpriteType
function Game_LuaUtility.ChangRadar_Type(buildInItem, spriteType) end

---Gives an object's minimap marker the opened look.
---@param buildInItem Engine.Scenes.Component
function Game_LuaUtility.ChangeRadar_Opened(buildInItem) end

---Gives an object's minimap marker the normal look.
---@param buildInItem Engine.Scenes.Component
function Game_LuaUtility.ChangeRadar_Normal(buildInItem) end

---Gives an object's minimap marker the empty look.
---@param buildInItem Engine.Scenes.Component
function Game_LuaUtility.ChangeRadar_Empty(buildInItem) end

---Gives an object's minimap marker the dead look.
---@param buildInItem Engine.Scenes.Component
function Game_LuaUtility.ChangeRadar_Death(buildInItem) end

---Centres the minimap on a character from now on; nil stops following.
---@param miniMapRenderer Game.MiniMapRenderer
---@param target Game.Sprite?
function Game_LuaUtility.SetMiniMapTarget(miniMapRenderer, target) end

---Turns the minimap so that up is the way the main camera faces.
---@param miniMapRenderer Game.MiniMapRenderer
function Game_LuaUtility.SetMiniMapYRot(miniMapRenderer) end

---Loads a built-in scene, or without isAdded one from its bundle, then calls back with (1, true). Ignored during a load.
---@param levelName string
---@param onLoad (fun(progress: number, isDone: boolean))?
---@param isAdded? boolean Default: true.
function Game_LuaUtility.LoadScene(levelName, onLoad, isAdded) end

---Sets the table's entry to true under the name of each built-in scene.
---@param table table
function Game_LuaUtility.GetAllBuildScene(table) end

---Has the injector of the first active object tagged "LuaInject" write its objects into the table.
---@param luaTable table
function Game_LuaUtility.InjectSceneSet(luaTable) end

---Has the injector of the first active object tagged "buildinItem" write its objects into the table.
---@param luaTable table
function Game_LuaUtility.InjectBuildInSet(luaTable) end

---Loads the named atlases, the shaders and the main font, then calls back.
---@param cb (fun())?
---@param ... string
function Game_LuaUtility.CommonResCache(cb, ...) end

---Unloads every unreferenced bundle and asset and collects garbage; with emptyPool, the parked instances go first.
---@param emptyPool boolean
function Game_LuaUtility.Gc(emptyPool) end

---Makes an empty object at a local position under a root, and returns its transform.
---@param root Engine.Scenes.Transform
---@param localPos System.Numerics.Vector3
---@param pointName? string Default: "empty".
---@return Engine.Scenes.Transform
function Game_LuaUtility.AddEmptyPoint(root, localPos, pointName) end

---Destroys the active object of that name, if there is one.
---@param objName string
function Game_LuaUtility.DestroyGameObject(objName) end

---Activates or deactivates a component's object.
---@param comp Engine.Scenes.Component
---@param bVisible boolean
function Game_LuaUtility.ComponentGameObjVisible(comp, bVisible) end

---Enables or disables the renderer on a component's object.
---@param comp Engine.Scenes.Component
---@param bVisible boolean
function Game_LuaUtility.ComponenRenderVisible(comp, bVisible) end

---The layer of a transform's object.
---@param root Engine.Scenes.Transform
---@return integer
function Game_LuaUtility.GetLayer(root) end

---Sets the layer of a transform's object, not of its children, and returns the layer it had.
---@param trans Engine.Scenes.Transform
---@param layer integer
---@return integer oldLayer
function Game_LuaUtility.TransformSetLayer(trans, layer) end

---Sets the layer of every active object with a renderer, from a root down.
---@param root Engine.Scenes.Transform
---@param layer integer
function Game_LuaUtility.SetRendererLayer(root, layer) end

---Sets the layer of every object with a renderer, from a root down. Terrains keep theirs.
---@param root Engine.Scenes.Transform
---@param layer integer
---@param useLightProbe boolean Changes nothing: there are no light probes, only the ambient light.
---@param includeInactive? boolean Default: false.
function Game_LuaUtility.SetRenderer(root, layer, useLightProbe, includeInactive) end

---Writes each direct child of a transform into a table, under the child's name.
---@param self table
---@param trans Engine.Scenes.Transform
function Game_LuaUtility.InjectTransChilds(self, trans) end

---The device's advertising id; nil until the platform has answered.
---@return string?
function Game_LuaUtility.GetAdvertisingId() end

---Looks a host name up on a worker; cb receives its address, or nil.
---@param url string?
---@param cb (fun(obj: string?))?
---@param ipv6? boolean Default: false.
function Game_LuaUtility.GetIpByUrl(url, cb, ipv6) end

---Pings an address for at most timeOut seconds; cb receives whether it replied, and the milliseconds.
---@param ip string
---@param timeOut integer
---@param cb (fun(arg1: boolean, arg2: integer))?
function Game_LuaUtility.Ping(ip, timeOut, cb) end

---Sets the player's id, which names the uploaded logs.
---@param uniqueId string?
function Game_LuaUtility.SetGlobalUnique(uniqueId) end

---Sets the address that the log is uploaded to.
---@param logUrl string?
function Game_LuaUtility.SetGlobalLogUrl(logUrl) end

---Sets the callback that receives the line of each error logged with a stack.
---@param act (fun(obj: string))?
function Game_LuaUtility.SetErrOccurAction(act) end

---While on, as it is at first, errors are uploaded under "enter/" in place of "bug/".
---@param onGameEnter boolean
function Game_LuaUtility.SetOnGameEnter(onGameEnter) end

---Writes a line to the log and uploads the log under "manual/".
---@param info string?
function Game_LuaUtility.ManualUpdateLog(info) end

---Shows or hides the busy indicator.
---@param enable boolean
function Game_LuaUtility.Waiting(enable) end

---Destroys the update screen.
function Game_LuaUtility.DestroyPatch() end

---Shows a text on the update screen, while there is one.
---@param text string?
function Game_LuaUtility.SetPatchTip(text) end

---The "Extra:" text of the update server's version file; nil when there is none.
---@return string?
function Game_LuaUtility.GetExtraFromServer() end

---Destroys the splash screen.
function Game_LuaUtility.DestroySplash() end

---Sets the frames per second that the engine aims for.
---@param frameRate integer
function Game_LuaUtility.SetFrameRate(frameRate) end

---Puts the audio listener on a transform; nil takes it back, as must be done before that object is destroyed.
---@param attach Engine.Scenes.Transform?
function Game_LuaUtility.AttachListener(attach) end

---Loops a piece of background music; nil plays the background player's list.
---@param bg string?
function Game_LuaUtility.PlayBg(bg) end

---Stops the background music.
function Game_LuaUtility.StopBg() end

---Sets the volume of the background music, 0..1.
---@param volume number
function Game_LuaUtility.BgVolume(volume) end

---Mutes or unmutes the background music.
---@param mute boolean
function Game_LuaUtility.MuteBg(mute) end

---Mutes or unmutes the sound effects.
---@param mute boolean
function Game_LuaUtility.MuteSoundEffect(mute) end

---Plays a flat sound and returns its player; nil without the sound service.
---@param sound string
---@param loop boolean
---@return FrameWork.SoundPlayer?
function Game_LuaUtility.PlaySound2D(sound, loop) end

---Plays a sound at a point and returns its player.
---@param sound string
---@param x number
---@param y number
---@param z number
---@param loud boolean
---@param loop boolean
---@return FrameWork.SoundPlayer
function Game_LuaUtility.PlaySound3DAt(sound, x, y, z, loud, loop) end

---Plays a sound once, following a transform.
---@param sound string
---@param attach Engine.Scenes.Transform?
---@param loud boolean
function Game_LuaUtility.PlaySound3DAtt(sound, attach, loud) end

---The background-music player.
---@return FrameWork.SoundPlayer
function Game_LuaUtility.GetBgPlayer() end

---A silent player that follows a transform; shut it down when it is no longer needed.
---@param attach Engine.Scenes.Transform?
---@param loud boolean
---@return FrameWork.SoundPlayer
function Game_LuaUtility.Get3DSoundPlayer(attach, loud) end

---Sets what a text shows.
---@param text Engine.Scenes.Component
---@param txt string?
function Game_LuaUtility.TextSetTxt(text, txt) end

---Sets a text's colour from 0xRRGGBBAA.
---@param text Engine.Scenes.Component
---@param color integer
function Game_LuaUtility.TextSetColor(text, color) end

---Appends to a text; one of more than 10000 characters is first replaced by "...".
---@param text Engine.Scenes.Component
---@param txt string?
---@param newLine? boolean Default: true.
function Game_LuaUtility.TextAddTxt(text, txt, newLine) end

---Hands a string to the LinkImageText on the object, if there is one.
---@param text Engine.Scenes.Component?
---@param txt string?
function Game_LuaUtility.TextSetHrefText(text, txt) end

---Returns what an input field holds.
---@param input Engine.Scenes.Component
---@return string
function Game_LuaUtility.InputFieldGetText(input) end

---Sets what an input field holds.
---@param input Engine.Scenes.Component
---@param text string?
function Game_LuaUtility.InputFieldSetText(input, text) end

---The world position.
---@param transform Engine.Scenes.Transform
---@return number x
---@return number y
---@return number z
function Game_LuaUtility.TransformGetPos(transform) end

---The forward direction, a unit vector.
---@param transform Engine.Scenes.Transform
---@return number x
---@return number y
---@return number z
function Game_LuaUtility.TransformGetDir(transform) end

---The local Euler angles in degrees.
---@param transform Engine.Scenes.Transform
---@return number x
---@return number y
---@return number z
function Game_LuaUtility.GetLocalEulerAngle(transform) end

---Where the UI camera sees the world position: x and y in pixels, z the distance.
---@param transform Engine.Scenes.Transform
---@return number x
---@return number y
---@return number z
function Game_LuaUtility.TransformGetScreenPoint(transform) end

---The distance between two world positions.
---@param transA Engine.Scenes.Transform
---@param transB Engine.Scenes.Transform
---@return number
function Game_LuaUtility.CalculateTransformDist(transA, transB) end

---Sets the world position.
---@param transform Engine.Scenes.Transform
---@param x number
---@param y number
---@param z number
function Game_LuaUtility.TransformSetPos(transform, x, y, z) end

---Moves one component's object to the world position of another's.
---@param targetTrans Engine.Scenes.Component
---@param fromTrans Engine.Scenes.Component
function Game_LuaUtility.TransformSetPos(targetTrans, fromTrans) end

---Moves a transform to the world position of another.
---@param transform Engine.Scenes.Transform
---@param src Engine.Scenes.Transform
function Game_LuaUtility.ClonePosition(transform, src) end

---Sets the local position.
---@param transform Engine.Scenes.Transform
---@param x number
---@param y number
---@param z number
function Game_LuaUtility.TransformSetLocalPos(transform, x, y, z) end

---Sets the local or the world position; nothing for a nil or destroyed transform.
---@param trans Engine.Scenes.Transform?
---@param x number
---@param y number
---@param z number
---@param useLocal? boolean Default: true.
function Game_LuaUtility.TransformSetPosition(trans, x, y, z, useLocal) end

---Sets the local or the world rotation from Euler angles.
---@param transform Engine.Scenes.Transform
---@param x number
---@param y number
---@param z number
---@param useLocal boolean
function Game_LuaUtility.SetRotation(transform, x, y, z, useLocal) end

---Sets the local or the world rotation from Euler angles; nothing for a nil or destroyed transform.
---@param trans Engine.Scenes.Transform?
---@param x number
---@param y number
---@param z number
---@param useLocal? boolean Default: true.
function Game_LuaUtility.TransformSetRotation(trans, x, y, z, useLocal) end

---Turns a transform about its own up axis, in degrees.
---@param transform Engine.Scenes.Transform
---@param angle number
function Game_LuaUtility.Rotate(transform, angle) end

---Sets the local Euler angle z, keeping x and y.
---@param transform Engine.Scenes.Transform
---@param angle number
function Game_LuaUtility.ZRotateTo(transform, angle) end

---Sets the local scale of a component's object.
---@param component Engine.Scenes.Component
---@param x number
---@param y number
---@param z number
function Game_LuaUtility.SetScale(component, x, y, z) end

---Sets a transform's place among its siblings, from 0.
---@param trans Engine.Scenes.Component
---@param index integer
function Game_LuaUtility.SetTargetObjSiblingIndex(trans, index) end

---Sets a rect transform's anchored position with its depth; nothing for a nil or destroyed one.
---@param com Engine.Scenes.Component?
---@param x number
---@param y number
---@param z number
function Game_LuaUtility.TransformSetAnchoredPosition3DPos(com, x, y, z) end

---Sets a rect transform's anchors; nothing for a nil or destroyed one.
---@param com Engine.Scenes.Component?
---@param anchorMin_x number
---@param anchorMin_y number
---@param anchorMax_x number
---@param anchorMax_y number
function Game_LuaUtility.TransformSetAnchor(com, anchorMin_x, anchorMin_y, anchorMax_x, anchorMax_y) end

---Sets the anchored position of a component's object.
---@param component Engine.Scenes.Component
---@param x number
---@param y number
function Game_LuaUtility.SetAnchorPos(component, x, y) end

---Sets the size delta of a component's object.
---@param component Engine.Scenes.Component
---@param width number
---@param height number
function Game_LuaUtility.SetRectTransformSize(component, width, height) end

---Sets targetTr's local position to where resTr is in parentTr's space, plus an offset.
---@param resTr Engine.Scenes.Transform
---@param targetTr Engine.Scenes.Transform
---@param parentTr Engine.Scenes.Transform
---@param offset_x number
---@param offset_y number
function Game_LuaUtility.SetPosExchange(resTr, targetTr, parentTr, offset_x, offset_y) end

---Restarts the object's authored tween animation; a relative one goes on from where the object is.
---@param component Engine.Scenes.Component
---@param callback? (fun())?
function Game_LuaUtility.DoAnimation(component, callback) end

---Pauses the object's authored tween animation.
---@param component Engine.Scenes.Component
function Game_LuaUtility.StopAnimation(component) end

---Restarts the object's tweens that have an id, with the callback (or none) as their completion.
---@param component Engine.Scenes.Component
---@param animID string?
---@param callback? (fun())?
function Game_LuaUtility.DoAnimationByID(component, animID, callback) end

---Plays a drawing hint count times: a fade, and a move to the authored end if there is one, which it returns.
---@param comp Engine.Canvas.RectTransform
---@param count integer
---@param callAni (fun())?
---@return Engine.Tweens.TweenHandle?
function Game_LuaUtility.DoDrawingLoopTweenAnimation(comp, count, callAni) end

---Flies a widget with an authored tween animation, in a second, to where another shows on the screen.
---@param comp Engine.Scenes.Component
---@param targetCom Engine.Scenes.Component
---@param callAni (fun())?
function Game_LuaUtility.TavrelAnimationToTarget(comp, targetCom, callAni) end

---Counts a text from one integer to another; nothing for a component that is not a text.
---@param comp Engine.Scenes.Component?
---@param startV integer
---@param endV integer
---@param time number
---@param cb? (fun())?
function Game_LuaUtility.TextValueTo(comp, startV, endV, time, cb) end

---Counts a text from one integer to another after a delay, and returns the tween; nil when it is not a text.
---@param comp Engine.Scenes.Component?
---@param startV integer
---@param endV integer
---@param time number
---@param cb? (fun())?
---@param delay? number Default: 0.
---@return Engine.Tweens.TweenHandle?
function Game_LuaUtility.TextValueToBackTween(comp, startV, endV, time, cb, delay) end

---Tweens an image's fill amount from one value to another; nothing for a component that is not an image.
---@param comp Engine.Scenes.Component?
---@param startV number
---@param endV number
---@param time number
---@param cb? (fun())?
function Game_LuaUtility.AmountValueTo(comp, startV, endV, time, cb) end

---Reports each value of a linear tween; a new one on the same object replaces the one that runs.
---@param comp Engine.Scenes.Component
---@param startV number
---@param endV number
---@param time number
---@param onValue (fun(obj: number))?
---@param cb? (fun())?
function Game_LuaUtility.DoValueFloat(comp, startV, endV, time, onValue, cb) end

---Sets the fill amount of the object's image, at once or at animTime seconds for a whole bar.
---@param comp Engine.Scenes.Component
---@param val number
---@param useAnim? boolean Default: false.
---@param animTime? number Default: 1.
---@param back? (fun())?
function Game_LuaUtility.SetFillAmount(comp, val, useAnim, animTime, back) end

---Fades the object's graphic to an alpha.
---@param component Engine.Scenes.Component
---@param endAlpha number
---@param duration number
---@param callback? (fun())?
function Game_LuaUtility.DoFade(component, endAlpha, duration, callback) end

---Fades the object's graphic endlessly; loopType is 0 to restart, 1 for back and forth, 2 for incremental.
---@param component Engine.Scenes.Component
---@param endAlpha number
---@param duration number
---@param loopType integer
---@param callback? (fun())?
function Game_LuaUtility.DoLoopFade(component, endAlpha, duration, loopType, callback) end

---Tweens the object's local scale.
---@param component Engine.Scenes.Component
---@param x number
---@param y number
---@param z number
---@param duration number
---@param callback (fun())?
function Game_LuaUtility.DoScale(component, x, y, z, duration, callback) end

---Tweens the object's world position.
---@param component Engine.Scenes.Component
---@param x number
---@param y number
---@param z number
---@param duration number
---@param callback? (fun())?
function Game_LuaUtility.DoMove(component, x, y, z, duration, callback) end

---Tweens the object's local position.
---@param component Engine.Scenes.Component
---@param x number
---@param y number
---@param z number
---@param duration number
---@param callback? (fun())?
function Game_LuaUtility.DoLocalMove(component, x, y, z, duration, callback) end

---Tweens the object's local height.
---@param component Engine.Scenes.Component
---@param y number
---@param duration number
---@param callback? (fun())?
function Game_LuaUtility.DoLocalMoveY(component, y, duration, callback) end

---Tweens the object's anchored position at an even speed.
---@param component Engine.Scenes.Component
---@param x number
---@param y number
---@param duration number
---@param cb? (fun())?
function Game_LuaUtility.DoRectTransformMove(component, x, y, duration, cb) end

---Tweens the object's size delta.
---@param component Engine.Scenes.Component
---@param width number
---@param height number
---@param duration number
---@param callback? (fun())?
function Game_LuaUtility.DoRectTransformSize(component, width, height, duration, callback) end

---Turns the object to Euler angles by the shortest way.
---@param component Engine.Scenes.Component
---@param duration number
---@param x number
---@param y number
---@param z number
function Game_LuaUtility.DoTransformRotate(component, duration, x, y, z) end

---Turns an object about the vertical axis until it faces another.
---@param go Engine.Scenes.SceneObject
---@param target Engine.Scenes.SceneObject
---@param time number
---@param cb (fun())?
function Game_LuaUtility.DoTransformLookat(go, target, time, cb) end

---Kills the tweens of this very component (a move's is the transform); nothing for a nil or destroyed one.
---@param component Engine.Scenes.Component?
function Game_LuaUtility.DoCancleTavrel(component) end

---Pauses the tweens of this very component.
---@param component Engine.Scenes.Component?
function Game_LuaUtility.StopTavrel(component) end

---Pauses a tween.
---@param component Engine.Tweens.TweenHandle?
function Game_LuaUtility.StopTweener(component) end

---Puts a group's effect material, such as a grey look, on all its graphics, or takes it off.
---@param comp Engine.Scenes.Component
---@param useEffect boolean
function Game_LuaUtility.SetZarvMatEffect(comp, useEffect) end

---Plays an object's colour animation towards 0xRRGGBBAA.
---@param component Engine.Scenes.Component
---@param color integer
function Game_LuaUtility.SetZarvColorAnim(component, color) end

---Stops an object's colour animation, and leaves it in 0xRRGGBBAA.
---@param component Engine.Scenes.Component
---@param color integer
function Game_LuaUtility.StopZarvColorAnim(component, color) end

---Has an object's typewriter print a text in so many seconds, replacing what it shows.
---@param component Engine.Scenes.Component
---@param txt string?
---@param time number
function Game_LuaUtility.TypeWriterShow(component, txt, time) end

---Has an object's typewriter show its whole text now.
---@param component Engine.Scenes.Component
function Game_LuaUtility.TypeWriterSkip(component) end

---Doubles the speed of an object's typewriter.
---@param component Engine.Scenes.Component
function Game_LuaUtility.TypeWriterAccelerate(component) end

---Draws the connector between two nodes of a tree panel; its further bars are copies of res.
---@param com Engine.Scenes.Component
---@param start Engine.Scenes.Transform?
---@param target Engine.Scenes.Transform?
---@param res Engine.Scenes.Transform
function Game_LuaUtility.DrawTalentLine(com, start, target, res) end

---Does nothing: screens are not recorded.
---@param userId string?
function Game_LuaUtility.UxcamSetUserId(userId) end

---Does nothing: screens are not recorded.
---@param propName string?
---@param propVal string?
function Game_LuaUtility.UxcamSetUserProp(propName, propVal) end

---Does nothing: screens are not recorded.
---@param eventName string?
function Game_LuaUtility.UxcamLogEvent(eventName) end

---Does nothing: screens are not recorded.
function Game_LuaUtility.UxcamStop() end

---Always false.
---@return boolean
function Game_LuaUtility.IsSteamInitialized() end

---Always nil.
---@return string?
function Game_LuaUtility.GetSteamUserId() end

---Always nil.
---@return string?
function Game_LuaUtility.GetSteamUserName() end

---Always nil.
---@return string?
function Game_LuaUtility.GetSteamLng() end

---Always nil.
---@return string?
function Game_LuaUtility.GetSteamIPCountry() end

---Does nothing.
function Game_LuaUtility.SteamRelease() end

---Does nothing.
function Game_LuaUtility.ReleaseUISelect() end

---Lets a button be clicked, or greys it out.
---@param button Engine.Scenes.Component
---@param interactable boolean
function Game_LuaUtility.SetButtonInteractable(button, interactable) end

---As SetButtonInteractable, with the looks of the BtnExtend on the object.
---@param btnExtend Engine.Scenes.Component
---@param interactable boolean
function Game_LuaUtility.SetBtnExtendInteractable(btnExtend, interactable) end

---Adds a listener of a toggle's state.
---@param toggle Engine.Scenes.Component?
---@param onValueChangedCb fun(obj: boolean)
function Game_LuaUtility.ToggleBindEvent(toggle, onValueChangedCb) end

---Removes all the listeners that scripts gave a toggle, then fires its authored ones once with false.
---@param toggle Engine.Scenes.Component?
function Game_LuaUtility.ToggleUnBindEvent(toggle) end

---Sets a toggle's state, as a click would.
---@param toggle Engine.Scenes.Component?
---@param on boolean
function Game_LuaUtility.SetToggleValue(toggle, on) end

---Adds a listener of a dropdown's selected index.
---@param dropDown Engine.Scenes.Component
---@param onValChanged fun(obj: integer)
function Game_LuaUtility.BindDropDownValChanged(dropDown, onValChanged) end

---Removes all the listeners that scripts gave a dropdown, then fires its authored ones once with 0.
---@param dropDown Engine.Scenes.Component
---@param onValChanged (fun(obj: integer))?
function Game_LuaUtility.UnBindDropDownValChanged(dropDown, onValChanged) end

---Selects an option of a dropdown, counted from 0.
---@param dropDown Engine.Scenes.Component
---@param val integer
function Game_LuaUtility.InitDropDown(dropDown, val) end

---Sets the alpha of the canvas group on the object, if there is one.
---@param canvasGroup Engine.Scenes.Component
---@param alpha number
function Game_LuaUtility.SetCanvasGroupAlpha(canvasGroup, alpha) end

---Sets a slider's value.
---@param slider Engine.Scenes.Component
---@param v number
function Game_LuaUtility.SliderSetValue(slider, v) end

---Sets the value of a SliderEx, from 0 to 1, with or without its trailing fill.
---@param slider Engine.Scenes.Component
---@param v number
---@param useAnim boolean
function Game_LuaUtility.SliderExSetValue(slider, v, useAnim) end

---Scrolls to a position from 0 (left, bottom) to 1; with needDelay, after this frame's layout.
---@param scrollRect Engine.Scenes.Component
---@param pos number
---@param isVertical boolean
---@param needDelay boolean
function Game_LuaUtility.ScrollRectSetPos(scrollRect, pos, isVertical, needDelay) end

---Enables or disables a component.
---@param component Engine.Scenes.Component?
---@param enabled boolean
function Game_LuaUtility.SetComponentEnabled(component, enabled) end

---Sizes an item tip to its texts and places it beside a UI element.
---@param com Engine.Scenes.Component
---@param trans Engine.Scenes.Transform?
function Game_LuaUtility.UiAdapt(com, trans) end

---Sets the current value of the ProgressBarPro on the object; animTime is seconds per whole bar.
---@param comp Engine.Scenes.Component
---@param val number
---@param useAnim? boolean Default: false.
---@param animTime? number Default: 1.
function Game_LuaUtility.SetProgressBarCurValue(comp, val, useAnim, animTime) end

---Sets the previewed value of the ProgressBarPro on the object; animTime is seconds per whole bar.
---@param comp Engine.Scenes.Component
---@param val number
---@param useAnim? boolean Default: false.
---@param animTime? number Default: 1.
function Game_LuaUtility.SetProgressBarNextValue(comp, val, useAnim, animTime) end

---Plays the clip of the SimpleAnim on the object; animSpd scales its duration; below 0, backwards.
---@param component Engine.Scenes.Component
---@param callBack? (fun())?
---@param animSpd? number Default: 1.
function Game_LuaUtility.PlayAnimation(component, callBack, animSpd) end

---As PlayAnimation, for a clip by name.
---@param component Engine.Scenes.Component
---@param animName string?
---@param callBack? (fun())?
---@param animSpd? number Default: 1.
function Game_LuaUtility.PlayAnimationByName(component, animName, callBack, animSpd) end

---Loads a character; the callback gets it, perhaps inside this call.
---@param res string?
---@param entityType Game.EntityType
---@param onLoaded (fun(obj: Game.Sprite))?
function Game_LuaUtility.LoadSprite(res, entityType, onLoaded) end

---Loads a scene item; the callback gets it, perhaps inside this call.
---@param res string?
---@param onLoaded (fun(obj: Game.SceneItem))?
function Game_LuaUtility.LoadSceneItem(res, onLoaded) end

---Loads a plain model of some kind; the callback gets it, perhaps inside this call.
---@param res string?
---@param modelType Game.AssetType
---@param onLoaded (fun(obj: Game.BasicModel))?
function Game_LuaUtility.LoadBasicModel(res, modelType, onLoaded) end

---Loads a built piece of a layer, without placing it; the callback gets it, perhaps inside this call.
---@param res string
---@param layer integer
---@param onLoaded (fun(obj: Game.FurnitureItem))?
function Game_LuaUtility.LoadFurnitureItem(res, layer, onLoaded) end

---Loads an effect, which is neither placed nor played; the callback gets it.
---@param res string?
---@param etype Game.Effect.EType
---@param onLoaded (fun(obj: Game.Effect))?
function Game_LuaUtility.LoadEffect(res, etype, onLoaded) end

---The height of the scene's terrain at a point.
---@param x number
---@param z number
---@return number
function Game_LuaUtility.GetTerrainHeight(x, z) end

---The horizontal distance from an object's body centre to a checkee's surface.
---@param obj Game.ObjBase
---@param target Game.Checkee?
---@return number
function Game_LuaUtility.GetReachDist(obj, target) end

---Keeps a mark under a checkee, tinted 0xRRGGBBAA (0 keeps the tint); nil hides it.
---@param mark Game.BasicModel
---@param target Game.Checkee?
---@param color integer
function Game_LuaUtility.MarkFollow(mark, target, color) end

---The RobotHelp on an object, or nil.
---@param gameObj Engine.Scenes.SceneObject
---@return Game.RobotHelp?
function Game_LuaUtility.GetRobotHelp(gameObj) end

---Sets what gets the name of each world-map object that is tapped.
---@param sceneItemClick Engine.Scenes.Component?
---@param OnClickScene (fun(obj: string))?
function Game_LuaUtility.BindClickScene(sceneItemClick, OnClickScene) end

---Starts or stops reporting taps on world-map objects.
---@param sceneItemClick Engine.Scenes.Component?
---@param enable boolean
function Game_LuaUtility.EnableSceneClick(sceneItemClick, enable) end

---Plays a clip, by default the first, of an object of the scene. The speed is a factor of its duration.
---@param buildInItem Engine.Scenes.Component
---@param animName? string?
---@param speed? number Default: 1.
function Game_LuaUtility.BuildInPlayAnim(buildInItem, animName, speed) end

---Shows the first or the last frame of a clip, by default the first, of an object of the scene.
---@param buildInItem Engine.Scenes.Component
---@param animName? string?
---@param end_? boolean Default: false.
function Game_LuaUtility.SetBuildInPlayAtEnd(buildInItem, animName, end_) end

---Whether an object of the scene is playing a clip.
---@param buildInItem Engine.Scenes.Component
---@return boolean
function Game_LuaUtility.BuildInItemIsPlaying(buildInItem) end

---Moves every active rigid body of the world objects to the layer "UI", where it meets nothing.
function Game_LuaUtility.DestroyAllRigidbody() end

---Freezes every active rigid body of the world objects.
function Game_LuaUtility.SleepAllRigidbody() end

Host.Game.LuaUtility = Game_LuaUtility
end

do
---The vehicles of the world map, each of which links two areas.
---@class Game.MapTraffic: Engine.Scenes.Component
---@field traffics Game.TrafficItem[] The vehicles.
local Game_MapTraffic = {}

---Puts every vehicle on its stop in an area, or on its first stop when it has none there.
---@param hostIndex integer
function Game_MapTraffic:InitPos(hostIndex) end

---The first vehicle that links two areas, in either direction.
---@param from integer
---@param to integer
---@return Game.TrafficItem?
function Game_MapTraffic:GetTraffice(from, to) end

---Sends the vehicle that links two areas on its way.
---@param from integer
---@param to integer
function Game_MapTraffic:Move(from, to) end

---Puts the vehicle of the last move on its destination at once.
function Game_MapTraffic:ForceFinish() end

---Shows or hides the route between two areas.
---@param from integer
---@param to integer
---@param active boolean
function Game_MapTraffic:EnablePath(from, to, active) end

Host.Game.MapTraffic = Game_MapTraffic
end

do
---Anything placed in the world. Until its model arrives, its operations do nothing or give neutral values.
---@class Game.ObjBase
---@field hScale number The horizontal scale, which multiplies the radius of each of its checkees.
---@field oid integer (read-only) A number that no other object has.
---@field rootModel FrameWork.AssetModel? (read-only) The model's handle, from the start of the load until the release.
---@field objType Game.ObjType (read-only) Its kind.
---@field EntType Game.EntityType (read-only) What it is to the game's rules.
---@field info Game.ObjInfo? (read-only) The model's info component, or nil.
---@field rootModelResPath string (read-only) The model's bundle path; empty without a model.
---@field Id string? (read-only) The id that the scripts gave it, or nil.
---@field Camp integer (read-only) Its camp; -1 without info.
---@field ElementLv integer (read-only) Its element level; -1 without info.
---@field IsAtkCamp boolean (read-only) Whether it attacks only targets of its own element level or below.
---@field IsLoaded boolean (read-only) True from the start of the load, before the model has arrived.
local Game_ObjBase = {}

---Its box in the world: by default of size zero, at its position.
---@return Engine.Core.Bounds
function Game_ObjBase:GetBounds() end

---Its box, standing on a point.
---@param at System.Numerics.Vector3
---@return Engine.Core.Bounds
function Game_ObjBase:GetBoundsAt(at) end

---The checkee that stands for its body, or nil.
---@return Game.Checkee?
function Game_ObjBase:GetBodyCheckee() end

---The position of its body's checkee, or else its own.
---@return System.Numerics.Vector3
function Game_ObjBase:GetBodyCenter() end

---The radius of its body's checkee, or else 0.
---@return number
function Game_ObjBase:GetBodyRadius() end

---The checkee through which it is attacked, or nil.
---@param tag? integer Default: 0.
---@return Game.Checkee?
function Game_ObjBase:GetAtkable(tag) end

---The checkee through which it is damaged, or nil.
---@param tag? integer Default: 0.
---@return Game.Checkee?
function Game_ObjBase:GetDmgable(tag) end

---The checkee through which it is used, or nil. Only a built piece has several, told apart by tag.
---@param tag? integer Default: 0.
---@return Game.Checkee?
function Game_ObjBase:GetUseable(tag) end

---Shows its minimap marker and sets it up.
function Game_ObjBase:InitRadar() end

---Puts its marker back to its fixed angle, after the object has been turned.
function Game_ObjBase:ResetRadarAngle() end

---Changes the look of its marker.
---@param radarType Game.RadarSpriteType
function Game_ObjBase:ChangeRadar(radarType) end

---Shows or hides its marker.
---@param bVisible boolean
function Game_ObjBase:SetRadarVisible(bVisible) end

---Gives its marker the look NORMAL.
function Game_ObjBase:ChangeRadar_Normal() end

---Gives its marker the look ENEMY.
function Game_ObjBase:ChangeRadar_Enemy() end

---Gives its marker the look DEATH.
function Game_ObjBase:ChangeRadar_Death() end

---Gives its marker the look DAMAGED.
function Game_ObjBase:ChangeRadar_Damaged() end

---Gives its marker the look OPENED.
function Game_ObjBase:ChangeRadar_Opened() end

---Gives its marker the look EMPTY.
function Game_ObjBase:ChangeRadar_Empty() end

---Gives its marker the look CAMP.
function Game_ObjBase:ChangeRadar_Camp() end

---Sets the world position, or the local one.
---@param x number
---@param y number
---@param z number
---@param local_? boolean Default: false.
function Game_ObjBase:SetPos(x, y, z, local_) end

---Sets the world position, or the local one.
---@param pos System.Numerics.Vector3
---@param local_? boolean Default: false.
function Game_ObjBase:SetPos(pos, local_) end

---The world position, or the local one.
---@param local_? boolean Default: false.
---@return System.Numerics.Vector3
function Game_ObjBase:GetPos(local_) end

---The world position, or the local one, as three numbers.
---@param local_ boolean
---@return number x
---@return number y
---@return number z
function Game_ObjBase:GetPosition(local_) end

---Sets the world rotation, or the local one, from Euler angles in degrees.
---@param x number
---@param y number
---@param z number
---@param local_? boolean Default: false.
function Game_ObjBase:SetRot(x, y, z, local_) end

---Sets the world rotation, or the local one, from Euler angles in degrees.
---@param rot System.Numerics.Vector3
---@param local_? boolean Default: false.
function Game_ObjBase:SetRot(rot, local_) end

---Sets the world rotation, or the local one.
---@param quat System.Numerics.Quaternion
---@param local_? boolean Default: false.
function Game_ObjBase:SetRot(quat, local_) end

---The world rotation, or the local one.
---@param local_? boolean Default: false.
---@return System.Numerics.Quaternion
function Game_ObjBase:GetRot(local_) end

---Turns it by some degrees about an axis of its own space.
---@param axis System.Numerics.Vector3
---@param angle number
function Game_ObjBase:Rotate(axis, angle) end

---Sets the world scale, or the local one. The larger of x and z becomes hScale.
---@param x number
---@param y number
---@param z number
---@param local_? boolean Default: false.
function Game_ObjBase:SetScale(x, y, z, local_) end

---Moves it in world space.
---@param mov System.Numerics.Vector3
function Game_ObjBase:Translate(mov) end

---Takes the world position and rotation of a transform.
---@param trans Engine.Scenes.Transform
function Game_ObjBase:LocSameAsTransform(trans) end

---The direction that it faces.
---@return System.Numerics.Vector3
function Game_ObjBase:GetForward() end

---The direction to its right.
---@return System.Numerics.Vector3
function Game_ObjBase:GetRight() end

---Turns it to face a direction.
---@param forward System.Numerics.Vector3
function Game_ObjBase:SetForward(forward) end

---Turns it to face a direction.
---@param x number
---@param y number
---@param z number
function Game_ObjBase:SetForward(x, y, z) end

---Turns it to face another object, staying upright.
---@param other Game.ObjBase
function Game_ObjBase:LookAtH(other) end

---A point of its own space in the world.
---@param pos System.Numerics.Vector3
---@return System.Numerics.Vector3
function Game_ObjBase:TransformPoint(pos) end

---A point of the world in its own space.
---@param pos System.Numerics.Vector3
---@return System.Numerics.Vector3
function Game_ObjBase:InverseTransformPoint(pos) end

---A direction of its own space in the world.
---@param dir System.Numerics.Vector3
---@return System.Numerics.Vector3
function Game_ObjBase:TransformDirection(dir) end

---A direction of the world in its own space.
---@param dir System.Numerics.Vector3
---@return System.Numerics.Vector3
function Game_ObjBase:InverseTransformDirection(dir) end

---Puts it under a transform, keeping its world pose or else resetting its local one.
---@param parent Engine.Scenes.Transform?
---@param worldPosStay? boolean Default: false.
function Game_ObjBase:SetParent(parent, worldPosStay) end

---Whether another object is at most a distance away.
---@param other Game.ObjBase
---@param dist number
---@return boolean
function Game_ObjBase:IsNear(other, dist) end

---Whether a point is at most a distance away.
---@param pos System.Numerics.Vector3
---@param dist number
---@return boolean
function Game_ObjBase:IsNear(pos, dist) end

---The straight distance to a point.
---@param pos System.Numerics.Vector3
---@return number
function Game_ObjBase:CalcDist(pos) end

---The square of the distance to a point.
---@param pos System.Numerics.Vector3
---@return number
function Game_ObjBase:CalcDistSquare(pos) end

---Loads the model and then calls back, perhaps inside this call. While it has a model, nothing happens.
---@param done (fun())?
function Game_ObjBase:Load(done) end

---Gives the model up: parks it in the pool, or without reserve destroys it. A pending load is cancelled.
---@param reserve? boolean Default: true.
function Game_ObjBase:Release(reserve) end

---Sets the id by which selections and triggers name it.
---@param id string?
function Game_ObjBase:SetId(id) end

---Makes the info component point back to this object.
function Game_ObjBase:InfoRef() end

---The model's transform, or nil.
---@return Engine.Scenes.Transform?
function Game_ObjBase:GetRootTrans() end

---The model's scene object, or nil.
---@return Engine.Scenes.SceneObject?
function Game_ObjBase:GetRootGameObj() end

---Activates or deactivates the model.
---@param bVisible boolean
function Game_ObjBase:SetVisible(bVisible) end

---Whether the model itself is active.
---@return boolean
function Game_ObjBase:IsVisible() end

---Moves the object of each of the model's renderers to a layer.
---@param layer integer
function Game_ObjBase:SetRendererLayer(layer) end

---Shows the first frame of a clip and leaves the model still.
---@param animName string?
function Game_ObjBase:RevertAnim(animName) end

---Binds the model's materials to the shaders of their names, now.
function Game_ObjBase:ObjApplyShader() end

Host.Game.ObjBase = Game_ObjBase
end

do
---Beside a collider: leads from a physics hit back to the world object.
---@class Game.ObjCollider: Engine.Scenes.Component
---@field collider Engine.Physics.Collider? The collider that it stands for.
---@field info Game.ObjInfo? The info component of its model.
---@field Go Engine.Scenes.SceneObject (read-only) Its scene object.
---@field Trans Engine.Scenes.Transform (read-only) Its transform.
local Game_ObjCollider = {}

---The world object that owns it, or nil.
---@return Game.ObjBase?
function Game_ObjCollider:GetObj() end

---Whether a world object owns it.
---@return boolean
function Game_ObjCollider:IsValid() end

---The id that the scripts gave its owner.
---@return string?
function Game_ObjCollider:GetId() end

---Its owner's kind; O_BASIC without an owner.
---@return Game.ObjType
function Game_ObjCollider:GetObjType() end

---Its owner's entity type; NONE without an owner.
---@return Game.EntityType
function Game_ObjCollider:GetEntityType() end

---Activates or deactivates its scene object.
---@param b boolean
function Game_ObjCollider:SetActive(b) end

Host.Game.ObjCollider = Game_ObjCollider
end

do
---On the root of a model: its identity in the game, and the way back to the world object that owns it.
---@class Game.ObjInfo: Engine.Scenes.Component
---@field id string? The id that the scripts gave the object.
---@field objRef Game.ObjBase? The owner, while it has one.
---@field animation Engine.Animation.AnimationPlayer? The model's animation player, if it has one.
---@field camp integer Objects of one camp do not attack each other, and nobody attacks camp 2.
---@field elementLv integer The element level.
---@field isAtkCamp boolean Whether it attacks only targets of its own element level or below.
---@field ObjId integer (read-only) The owner's oid, or -1.
---@field Trans Engine.Scenes.Transform (read-only) Its transform.
local Game_ObjInfo = {}

---Forgets the id and the owner.
function Game_ObjInfo:Release() end

---The checkee that stands for the body, or nil.
---@return Game.Checkee?
function Game_ObjInfo:GetBody() end

Host.Game.ObjInfo = Game_ObjInfo
end

do
---The kinds of world object.
---@enum Game.ObjType
local Game_ObjType = {
  O_BASIC = 0,
  O_SPRITE = 1,
  O_SCENE_ITEM = 2,
  O_EFFECT = 3,
  O_EQUIP = 4,
  O_BUILD = 5,
}
Host.Game.ObjType = Game_ObjType
end

do
---What keeps the piece in hand from being placed where it is; NONE when it may be.
---@enum Game.PlaceRefusal
local Game_PlaceRefusal = {
  NONE = 0,
  NO_PIECE = 1,
  OBSTACLE = 2,
  FLOOR = 3,
  WALL = 4,
  FURNITURE = 5,
  LOW_FLOOR = 6,
  NO_FLOOR = 7,
  BORDER = 8,
}
Host.Game.PlaceRefusal = Game_PlaceRefusal
end

do
---The grid of the home base, centred on its transform. Cell (x, z) has the index x + z * width; x runs east, z north.
---@class Game.PlacementManager: Engine.Scenes.Component
---@field ceils Engine.Scenes.SceneObject[] (read-only) The roof tiles that are laid now.
---@field roofTemp Engine.Scenes.SceneObject? The template of one roof tile; the tiles are made beside it.
---@field roofRoot Engine.Scenes.Transform? The object that the content keeps the roof tiles under.
---@field render Engine.Rendering.Renderer? The visible grid, if any.
---@field width integer The number of columns.
---@field height integer The number of rows.
---@field border System.Numerics.Vector4 (read-only) The edges in the world: x west, y south, z east, w north.
---@field y number (read-only) The world height of the cells.
---@field halfWidth integer (read-only) Half the columns, rounded down.
---@field halfHeight integer (read-only) Half the rows, rounded down.
---@field CachedTrans Engine.Scenes.Transform (read-only) Its transform.
local Game_PlacementManager = {}

---The grade of a cell's floor; 0 without one.
---@param posIndex integer
---@return integer
function Game_PlacementManager:CellFloorLayer(posIndex) end

---The grade of the floor under a point; 0 without one.
---@param pos System.Numerics.Vector3
---@return integer
function Game_PlacementManager:GetCellLayer(pos) end

---How many pieces of any kind a cell holds.
---@param posIndex integer
---@return integer
function Game_PlacementManager:GetCellFurnitureNum(posIndex) end

---Records a piece on its cell, in place of any earlier record of it. A standing wall joins the wall graph.
---@param fi Game.FurnitureItem
function Game_PlacementManager:PlaceItem(fi) end

---Takes a piece off the cell that it was recorded on, and a wall out of the wall graph.
---@param fi Game.FurnitureItem
function Game_PlacementManager:RemovePlaceItem(fi) end

---Records a piece on the cell of another, in its place.
---@param orign Game.FurnitureItem
---@param target Game.FurnitureItem
function Game_PlacementManager:ReplacePlaceItem(orign, target) end

---Starts a new, empty wall graph. Walls that were recorded before are not in it.
function Game_PlacementManager:CreateWallGraph() end

---Puts a wall into the wall graph.
---@param furnitureItem Game.FurnitureItem
function Game_PlacementManager:AddGraphEdge(furnitureItem) end

---Takes a wall out of the wall graph.
---@param furnitureItem Game.FurnitureItem
function Game_PlacementManager:RemoveGraphEdge(furnitureItem) end

---Finds the cells that walls close in.
function Game_PlacementManager:GenGraphCircle() end

---Lays a tile over each cell that the last search found. Release the earlier tiles first.
function Game_PlacementManager:CreateRoof() end

---Takes all roof tiles away.
function Game_PlacementManager:ReleaseRoof() end

---Makes the next search start afresh from the cell that it is given.
function Game_PlacementManager:RecoverMatrix() end

---The next unlocked cell of the spiral on which nothing has ever stood.
---@param index integer
---@return integer
function Game_PlacementManager:NearestEmptyCell(index) end

---The next unlocked cell of the spiral without a floor.
---@param pos System.Numerics.Vector3
---@return integer
function Game_PlacementManager:NearestEmptyIndex(pos) end

---The next unlocked cell of the spiral without a floor.
---@param index integer
---@return integer
function Game_PlacementManager:NearestEmptyIndex(index) end

---The next unlocked cell of the spiral on which furniture of a layer may stand.
---@param pos System.Numerics.Vector3
---@param layer integer
---@return integer
function Game_PlacementManager:NearestFloorIndex(pos, layer) end

---The next unlocked cell of the spiral on which furniture of a layer may stand.
---@param index integer
---@param layer integer
---@return integer
function Game_PlacementManager:NearestFloorIndex(index, layer) end

---The start cell and side for a new wall, near the middle of the screen.
---@param cameraPos Engine.Scenes.Transform?
---@return integer
---@return Game.FurnitureDirect wallDir
function Game_PlacementManager:GetDefaultFloorIndex(cameraPos) end

---The start cell for a new floor, near the middle of the screen.
---@param cameraPos Engine.Scenes.Transform?
---@return integer
function Game_PlacementManager:GetDefaultEmptyIndex(cameraPos) end

---The start cell for new furniture of a layer, near the middle of the screen.
---@param cameraPos Engine.Scenes.Transform?
---@param layer integer
---@return integer
function Game_PlacementManager:GetDefaultBenchIndex(cameraPos, layer) end

---A free side of a floor on or around the cell under a point.
---@param pos System.Numerics.Vector3
---@return integer
---@return Game.FurnitureDirect dir
function Game_PlacementManager:NearestWallIndex(pos) end

---A free side of a floor on or around a cell.
---@param index integer
---@return integer
---@return Game.FurnitureDirect dir
function Game_PlacementManager:NearestWallIndex(index) end

---A free side of a floor on or around a cell; failing that, the spiral's next floor and no side.
---@param x integer
---@param z integer
---@return integer
---@return Game.FurnitureDirect furnitureDir
function Game_PlacementManager:NearestWallIndex(x, z) end

---The slot for the next wall of a run, which goes clockwise around the floor.
---@param lastBuilding Game.FurnitureItem
---@return integer
---@return Game.FurnitureDirect dir
function Game_PlacementManager:GetNextWallIndex(lastBuilding) end

---The side of a cell that is nearest to a point.
---@param index integer
---@param hitPos System.Numerics.Vector3
---@return Game.FurnitureDirect
function Game_PlacementManager:GetTargetWallDir(index, hitPos) end

---The slot to record a wall in. True when that is on the neighbouring cell, whose floor alone is good enough.
---@param fi Game.FurnitureItem
---@return boolean
---@return integer posIndex
---@return integer dir
function Game_PlacementManager:GetWallIndex(fi) end

---The cell under a point; off the grid, the nearest edge cell.
---@param pos System.Numerics.Vector3
---@return integer
function Game_PlacementManager:GetPosIndex(pos) end

---The centre of a cell.
---@param index integer
---@return System.Numerics.Vector3
function Game_PlacementManager:GetIndexPos(index) end

---The neighbour in a direction; the cell itself at the grid's edge, or for no direction.
---@param posIndex integer
---@param dir integer
---@return integer
function Game_PlacementManager:GetNearDirIndex(posIndex, dir) end

---The opposite direction.
---@param dir integer
---@return integer
function Game_PlacementManager:GetNearWallDir(dir) end

---Leaves unlocked only the cells east of column x and south of row z; -1 locks nothing on its axis.
---@param x integer
---@param z integer
function Game_PlacementManager:SetLockIndex(x, z) end

---Whether the player may build on a cell.
---@param xIndex integer
---@param zIndex integer
---@return boolean
function Game_PlacementManager:CellIsUnlock(xIndex, zIndex) end

---Whether the player may build on the cell under a point.
---@param pos System.Numerics.Vector3
---@return boolean
function Game_PlacementManager:CellIsUnlock(pos) end

---Whether a piece's builder collider lies strictly inside the border.
---@param fi Game.FurnitureItem
---@return boolean
function Game_PlacementManager:FurnitureInBorder(fi) end

---Shows or hides the visible grid.
---@param active boolean
function Game_PlacementManager:SetBuildActive(active) end

Host.Game.PlacementManager = Game_PlacementManager
end

do
---Whether a key counts when it goes down or when it comes up.
---@enum Game.PressType
local Game_PressType = {
  PRESSDOWN = 1,
  PRESSUP = 2,
}
Host.Game.PressType = Game_PressType
end

do
---The looks of a minimap marker. TYPENUM counts them.
---@enum Game.RadarSpriteType
local Game_RadarSpriteType = {
  NORMAL = 0,
  ENEMY = 1,
  DEATH = 2,
  DAMAGED = 3,
  OPENED = 4,
  EMPTY = 5,
  CAMP = 6,
  TYPENUM = 7,
}
Host.Game.RadarSpriteType = Game_RadarSpriteType
end

do
---Drives the particles and the glow of a robot prop.
---@class Game.RobotHelp: Engine.Scenes.Component
---@field robotRender Engine.Rendering.Renderer? The renderer that glows.
---@field inactiveColor Engine.Core.Color The glow while it is inactive.
---@field emissionColor Engine.Core.Color The glow while it is active.
---@field activeParticle ParticleLife? A burst that switches itself off again.
---@field upLevelParticle ParticleLife? A burst that switches itself off again.
---@field particles Engine.Scenes.SceneObject[]? The groups shown while it is active.
---@field randomParticles Engine.Scenes.SceneObject[]? The groups of which one, of the first three, is shown while it is active.
---@field randomTime number Seconds between the random picks.
local Game_RobotHelp = {}

---Shows or hides the particles, and starts or ends the random picks.
---@param enable boolean
function Game_RobotHelp:EnableEffect(enable) end

---Draws one of three random groups and shows it, if there is such a group.
function Game_RobotHelp:PlayRandomEffect() end

---Gives it the active or the inactive glow.
---@param active boolean
function Game_RobotHelp:SetEmissionColor(active) end

---Plays the activation burst.
function Game_RobotHelp:PlayActiveEffect() end

---Plays the level-up burst.
function Game_RobotHelp:PlayUpEffect() end

Host.Game.RobotHelp = Game_RobotHelp
end

do
---The save store: named texts that are saved together as one set, which commits as a whole or not at all. A call that the current
---state does not accept is ignored. Main thread only; the files are read and written on the "saver" thread.
---@class Game.Saver
---@field loadCb (fun(arg1: string, arg2: string?, arg3: string?))? Called once for each loaded file with its name, its text (none when there is none) and its digest.
---@field saveCb (fun(arg1: string, arg2: boolean, arg3: string?))? Called once for each file of a finished set with its name, whether the set was committed, and its digest.
---@field theInstance Game.Saver (static, read-only) The one save store.
---@field Instance Game.Saver (static, read-only) The one instance.
local Game_Saver = {}

---Starts the worker and reads the index; the application does so before the scripts start.
function Game_Saver:Init() end

---Marks a file for the next load; with hasOriginal a missing one falls back to "original/" and its name.
---@param file string
---@param hasOriginal boolean
---@param hasMd5 boolean
function Game_Saver:AddLoad(file, hasOriginal, hasMd5) end

---Loads the marked files; each answers through loadCb.
function Game_Saver:StartLoad() end

---Adds a file to the set being built; without data it is copied from the last set.
---@param file string
---@param data string?
---@param hasMd5 boolean
function Game_Saver:AddSave(file, data, hasMd5) end

---Writes and commits the set; each of its files answers through saveCb.
function Game_Saver:StartSave() end

---Delivers at most one finished job; the application calls it once per frame.
function Game_Saver:OnUpdate() end

---Ends a save and reports every file of its set; the store calls it itself.
---@param suc boolean
function Game_Saver:OnDocSave(suc) end

---Deletes the saved game; ignored while a set is being written.
function Game_Saver:RemoveSave() end

---Stops the worker; jobs that have not begun are dropped.
function Game_Saver:ShutDown() end

Host.Game.Saver = Game_Saver
end

do
---A prop that the scripts place and drive: a chest, a barrel, a trap.
---@class Game.SceneItem: Game.ObjBase
---@field ownerId integer A value for the scripts' own use.
---@field camp integer (read-only) Its camp; -1 without info.
---@overload fun(res: string?): Game.SceneItem
local Game_SceneItem = {}

---Sets whether it can be selected to use.
---@param bUsable boolean
function Game_SceneItem:SetCanUse(bUsable) end

---Whether the model has a clip.
---@param act string?
---@return boolean
function Game_SceneItem:HasAni(act) end

---The name of the first clip, or nil.
---@return string?
function Game_SceneItem:GetDefaultAnim() end

---Plays a clip, without a fade, and gives its length.
---@param act string?
---@return number
function Game_SceneItem:PlayAni(act) end

---Plays a clip from its start and gives its length.
---@param act string?
---@return number
function Game_SceneItem:PlayAniAtFirstFrame(act) end

---Shows the end of a clip and gives its length.
---@param act string?
---@return number
function Game_SceneItem:PlayAniAtLastFrame(act) end

---Plays the first clip and gives its length.
---@return number
function Game_SceneItem:PlayDefaultAnim() end

---Plays the first clip from its start and gives its length.
---@return number
function Game_SceneItem:PlayDefaultAtFirstFrame() end

---Shows the end of the first clip and gives its length.
---@return number
function Game_SceneItem:PlayDefaultAtLastFrame() end

---Sets whether it can be damaged.
---@param bDmgable boolean
function Game_SceneItem:SetDmgable(bDmgable) end

---Sets whether it can be selected to attack.
---@param bAtkable boolean
function Game_SceneItem:SetAtkable(bAtkable) end

---Sets whether it blocks the way.
---@param bEnable boolean
function Game_SceneItem:EnableObstacle(bEnable) end

---Reports each new nearest target as entity type, id and tag, or -1, nil, -1. Nil switches it off.
---@param onSelect (fun(arg1: integer, arg2: string?, arg3: integer))?
function Game_SceneItem:BindAtkSelect(onSelect) end

---Sets how far it looks for targets.
---@param radius number
function Game_SceneItem:SetAtkSelectRadius(radius) end

---The mount point of a tag, or else the model's transform.
---@param mountTag integer
---@return Engine.Scenes.Transform?
function Game_SceneItem:GetMount(mountTag) end

---Where a skill cast straight ahead ends. Only big obstacles stop it.
---@param skillRange number
---@return number x
---@return number y
---@return number z
function Game_SceneItem:GetSkillReach(skillRange) end

---Plays an effect where it stands.
---@param effectRes string?
function Game_SceneItem:PlayEffect(effectRes) end

---Plays an effect at a mount point, which it follows when mounted; nil without a model.
---@param effectRes string?
---@param mount integer
---@param mounted boolean
---@return Game.Effect?
function Game_SceneItem:PlayEffectAtMount(effectRes, mount, mounted) end

---Sets its id and its combat identity.
---@param id string?
---@param camp integer
---@param elementLv integer
---@param isAtkCamp boolean
function Game_SceneItem:SetObjInfo(id, camp, elementLv, isAtkCamp) end

---Whether no big obstacle blocks a skill aimed at an object, and the point where the skill ends.
---@param target Game.ObjBase?
---@param skillRange number
---@return boolean
---@return number x
---@return number y
---@return number z
function Game_SceneItem:CanSkillReachTarget(target, skillRange) end

---Whether no big obstacle blocks a skill aimed at a point, and that point or else the one that is hit.
---@param tox number
---@param toy number
---@param toz number
---@param skillRange number
---@return boolean
---@return number x
---@return number y
---@return number z
function Game_SceneItem:CanSkillReachPos(tox, toy, toz, skillRange) end

---Whether no big obstacle hides an object within a range. It does not test the distance.
---@param sightRange number
---@param target Game.ObjBase?
---@return boolean
function Game_SceneItem:CanSee(sightRange, target) end

Host.Game.SceneItem = Game_SceneItem
end

do
---Names the parts of a scene item's model. An operation whose part is left out does nothing.
---@class Game.SceneItemInfo: Game.ObjInfo
---@field useable Game.Checkee? The checkee through which it is used.
---@field obstacle Engine.Scenes.SceneObject? The object that blocks the way.
---@field dmgable Game.Checkee? A checkee through which it is damaged or attacked.
---@field atkable Game.Checkee? A checkee through which it is damaged or attacked.
---@field atkSelector Game.AtkSelector? The selector of its own targets.
---@field radarCtrl Game.RadarController? The minimap marker.
---@field mounts Engine.Scenes.Transform[] The mount points; their tags count from 0.
local Game_SceneItemInfo = {}

---Switches the useable checkee.
---@param b boolean
function Game_SceneItemInfo:SetCanUse(b) end

---Switches the damageable checkee.
---@param b boolean
function Game_SceneItemInfo:SetDmgable(b) end

---Switches the attackable checkee.
---@param b boolean
function Game_SceneItemInfo:SetAtkable(b) end

---Switches the obstacle.
---@param b boolean
function Game_SceneItemInfo:EnableObstacle(b) end

Host.Game.SceneItemInfo = Game_SceneItemInfo
end

do
---A skill area in the shape of a circle or a fan.
---@class Game.SkillCircleSelector: Game.SkillSelector
---@field Radius number The radius of the circle or the fan.
local Game_SkillCircleSelector = {}

---Makes it a full circle.
---@param radius number
function Game_SkillCircleSelector:SetCircle(radius) end

---Makes it a fan with a full opening angle in degrees; radius and direction stay.
---@param angle number
function Game_SkillCircleSelector:BeFan(angle) end

---Makes it a fan with a full opening angle in degrees, facing a direction.
---@param radis number
---@param angle number
---@param dirx number
---@param diry number
---@param dirz number
function Game_SkillCircleSelector:SetFan(radis, angle, dirx, diry, dirz) end

Host.Game.SkillCircleSelector = Game_SkillCircleSelector
end

do
---A skill area in the shape of a rectangle round its position.
---@class Game.SkillRectSelector: Game.SkillSelector
local Game_SkillRectSelector = {}

---Sizes it, with its length along a direction.
---@param width number
---@param length number
---@param dirx number
---@param diry number
---@param dirz number
function Game_SkillRectSelector:SetRect(width, length, dirx, diry, dirz) end

Host.Game.SkillRectSelector = Game_SkillRectSelector
end

do
---The area that a skill covers. It collects the checkees that enter it and are not behind a big obstacle.
---@class Game.SkillSelector: Engine.Scenes.Component
---@field Id integer Its number in the pool.
---@field Trans Engine.Scenes.Transform (read-only) Its transform.
---@field Go Engine.Scenes.SceneObject (read-only) Its scene object.
---@field selectCollider Engine.Physics.Collider (read-only) Its volume, which is a trigger while a check runs.
local Game_SkillSelector = {}

---Opens the area until FinishCheck; the callback gets the entity type and the id of each that enters.
---@param isAtk boolean
---@param pos System.Numerics.Vector3
---@param onCheckeeEnter (fun(arg1: integer, arg2: string?))?
function Game_SkillSelector:StartCheck(isAtk, pos, onCheckeeEnter) end

---Opens the area for two physics steps, then hands the callback the table, filled with entity types by id.
---@param isAtk boolean
---@param x number
---@param y number
---@param z number
---@param result table?
---@param cb (fun(obj: table?))?
function Game_SkillSelector:StartCheck(isAtk, x, y, z, result, cb) end

---Closes the area, delivers an instant check's result and gives the area back to the pool.
function Game_SkillSelector:FinishCheck() end

---Closes the area; an instant check that is under way is answered with nil.
function Game_SkillSelector:Release() end

Host.Game.SkillSelector = Game_SkillSelector
end

do
---A character: a player, monster, pet, NPC or robot.
---@class Game.Sprite: Game.ObjBase
---@field FADE_MIN_ACT_TIME number (static, read-only) Clips shorter than this many seconds start without a fade.
---@field atkPriority integer A value for the scripts' own use.
---@field camp integer (read-only) Its camp; -1 without info.
---@overload fun(bodyRes: string?, entityType: Game.EntityType): Game.Sprite
local Game_Sprite = {}

---Whether the model has a clip.
---@param act string?
---@return boolean
function Game_Sprite:HasAni(act) end

---Plays a clip from its start, at once, and gives its length in seconds; 0 when there is none.
---@param act string?
---@return number
function Game_Sprite:PlayAni(act) end

---Fades to a clip and gives its length. After a random start the callback gets the seconds that remain.
---@param act string?
---@param fade number
---@param useRdmStart? boolean Default: false.
---@param startDelayCall? (fun(obj: number))?
---@return number
function Game_Sprite:PlayAni(act, fade, useRdmStart, startDelayCall) end

---Fades to one clip, queues another after it, and gives the sum of their lengths.
---@param act1 string?
---@param act2 string?
---@param fade number
---@return number
function Game_Sprite:PlayAniQue(act1, act2, fade) end

---Dashes straight at a point, through walls too. False, with done called, when it is there already.
---@param x number
---@param y number
---@param z number
---@param speed number
---@param done (fun())?
---@return boolean
function Game_Sprite:RushTo(x, y, z, speed, done) end

---Call it after RushTo: the callback gets the entity type and the id of each attackable that the dash sweeps over.
---@param dashRadius number
---@param dashEnter (fun(arg1: integer, arg2: string?))?
function Game_Sprite:AttachDash(dashRadius, dashEnter) end

---Stops a dash without calling back.
function Game_Sprite:CancelRush() end

---Knocks it back along a direction, in an arc or sliding. Nothing happens without a character controller.
---@param dirX number
---@param dirz number
---@param dist number
---@param speed number
---@param useBezier boolean
---@param done (fun())?
function Game_Sprite:BlowAway(dirX, dirz, dist, speed, useBezier, done) end

---A copy of the worn weapon, which the caller releases, or nil; the callback gets its Throwable, at the hand.
---@param onLoaded (fun(obj: Game.Throwable?))?
---@return Game.BasicModel?
function Game_Sprite:GetThrowWeapon(onLoaded) end

---Dies with a cut in a region (1 head, 2 upper, 3 lower body) and so many more, and falls towards x, z.
---@param boomPart integer
---@param power integer
---@param otherboomNum integer
---@param x number
---@param y number
---@param z number
function Game_Sprite:Dismember(boomPart, power, otherboomNum, x, y, z) end

---Dies in one piece from a hit on a region (1 head, 2 upper, 3 lower body), and falls towards x, z.
---@param boomPart integer
---@param power integer
---@param x number
---@param y number
---@param z number
function Game_Sprite:Ragdoll(boomPart, power, x, y, z) end

---Makes it whole again after Dismember or Ragdoll, with its animation and its controller on.
function Game_Sprite:RecoverFromDeathShow() end

---Plays an effect where it stands, facing its way.
---@param effectRes string?
---@return Game.Effect
function Game_Sprite:PlayEffect(effectRes) end

---Plays an effect where a mount point is now, facing a direction.
---@param effectRes string?
---@param mount integer
---@param x number
---@param y number
---@param z number
function Game_Sprite:PlayEffectAtPoint(effectRes, mount, x, y, z) end

---Plays an effect at a mount point. A mounted one follows it, and is released with the character at the latest.
---@param effectRes string?
---@param mount integer
---@param mounted boolean
---@return Game.Effect?
function Game_Sprite:PlayEffectAtMount(effectRes, mount, mounted) end

---Sticks a projectile on a mount point until its timer ends.
---@param effect Game.Effect
---@param mount integer
function Game_Sprite:BallisticToEffectAtMount(effect, mount) end

---Plays an effect on the bone that its template names; the callback gets it, or nil without an EquipWear.
---@param effectRes string?
---@param etype Game.Effect.EType
---@param done (fun(obj: Game.Effect?))?
function Game_Sprite:AttachEffect(effectRes, etype, done) end

---Leaves an effect playing where it is; it is no longer released with the character.
---@param effect Game.Effect?
function Game_Sprite:DetachEffect(effect) end

---Plays an effect at the worn weapon's fire point; the mount is not used.
---@param effectRes string?
---@param mount integer
---@param mounted boolean
function Game_Sprite:PlayWeaponEffect(effectRes, mount, mounted) end

---The worn weapon's fire point, or else the model's transform.
---@return Engine.Scenes.Transform?
function Game_Sprite:GetWeaponFireMount() end

---Sets what is told of each new position, each new direction, and the success or failure of a follow.
---@param notifyPosSet (fun(arg1: number, arg2: number, arg3: number))?
---@param notifyDirSet (fun(arg1: number, arg2: number, arg3: number))?
---@param notifyMoverComp (fun(obj: boolean))?
function Game_Sprite:BindFollowCallback(notifyPosSet, notifyDirSet, notifyMoverComp) end

---Sets the speed of its follows, in units per second.
---@param speed number
function Game_Sprite:SetSpeed(speed) end

---Follows an object until within a range of its body; with a random point, followers surround it.
---@param obj Game.ObjBase
---@param arriveRange number
---@param randomPoint boolean
function Game_Sprite:StartFollow(obj, arriveRange, randomPoint) end

---Walks to within a range of a point.
---@param x number
---@param y number
---@param z number
---@param arriveRange number
function Game_Sprite:StartFollow(x, y, z, arriveRange) end

---Follows a checkee until within a range of its radius.
---@param checkee Game.Checkee
---@param arriveRange number
function Game_Sprite:StartFollowCheckee(checkee, arriveRange) end

---Walks to the nearest point that lies an offset outside a checkee's radius.
---@param checkee Game.Checkee
---@param offset number
function Game_Sprite:StartFollowAtCheckeeOffset(checkee, offset) end

---Stops a follow without the completion callback.
function Game_Sprite:CancelFollow() end

---Moves it for this frame at a horizontal velocity, in units per second.
---@param x number
---@param z number
function Game_Sprite:SimpleMove(x, z) end

---Sets whether others can select it to use.
---@param bUsable boolean
function Game_Sprite:SetCanUse(bUsable) end

---Sets whether others can select it to attack.
---@param bAtkable boolean
function Game_Sprite:SetAtkable(bAtkable) end

---Reports each new nearest target as entity type, id and tag, or -1, nil, -1. Nil switches it off.
---@param onSelect (fun(arg1: integer, arg2: string?, arg3: integer))?
function Game_Sprite:BindAtkSelect(onSelect) end

---Keeps what it can use, and how far that is, in two tables by check id. A nil callback ends it.
---@param checkees table?
---@param dists table?
---@param onChange (fun())?
function Game_Sprite:BindUseSelect(checkees, dists, onChange) end

---Keeps what it can attack, and how far that is, in two tables by check id. A nil callback ends it.
---@param checkees table?
---@param dists table?
---@param onChange (fun())?
function Game_Sprite:BindRangeAtkSelect(checkees, dists, onChange) end

---Sets how far it looks for targets.
---@param radius number
function Game_Sprite:SetAtkSelectRadius(radius) end

---Sets how far it looks for things to use.
---@param radius number
function Game_Sprite:SetUseSelectRadius(radius) end

---Where a skill cast straight ahead ends. Attackable bodies stop it too, unless it goes through them.
---@param skillRange number
---@param through? boolean Default: false.
---@return number x
---@return number y
---@return number z
function Game_Sprite:GetSkillReach(skillRange, through) end

---Enables or disables the controller and the agent. A dead character's bones are shown.
---@param alivable boolean
function Game_Sprite:Alive(alivable) end

---Activates or deactivates the bone root, and so whatever hangs on the bones.
---@param active boolean
function Game_Sprite:ActiveBoneRoot(active) end

---The mount point of a tag, or else the model's transform.
---@param mountTag integer
---@return Engine.Scenes.Transform?
function Game_Sprite:GetMount(mountTag) end

---Puts a piece on a body part; the callback gets it once it is worn, unless it was worn already.
---@param partId Game.EquipPart
---@param equipRes string?
---@param cb? (fun(obj: Game.Equip?))?
function Game_Sprite:WearOn(partId, equipRes, cb) end

---Takes off the piece on a body part.
---@param partId Game.EquipPart
function Game_Sprite:WearOff(partId) end

---Takes off the pieces on two body parts.
---@param partId1 Game.EquipPart
---@param partId2 Game.EquipPart
function Game_Sprite:WearOff(partId1, partId2) end

---Takes everything off.
function Game_Sprite:WearAllRemove() end

---Sets its id and its combat identity.
---@param id string?
---@param camp integer
---@param elementLv integer
---@param isAtkCamp boolean
function Game_Sprite:SetObjInfo(id, camp, elementLv, isAtkCamp) end

---Whether no big obstacle blocks a skill aimed at an object, and the point where the skill ends.
---@param target Game.ObjBase?
---@param skillRange number
---@return boolean
---@return number x
---@return number y
---@return number z
function Game_Sprite:CanSkillReachTarget(target, skillRange) end

---Whether no big obstacle blocks a skill aimed at a point, and that point or else the one that is hit.
---@param tox number
---@param toy number
---@param toz number
---@param skillRange number
---@return boolean
---@return number x
---@return number y
---@return number z
function Game_Sprite:CanSkillReachPos(tox, toy, toz, skillRange) end

---Whether no big obstacle hides an object within a range. It does not test the distance.
---@param sightRange number
---@param target Game.ObjBase?
---@return boolean
function Game_Sprite:CanSee(sightRange, target) end

Host.Game.Sprite = Game_Sprite
end

do
---A character's overhead bar: its buff icons, and the progress of an operation, a repair or a loading arrow.
---@class Game.SpriteBar: Engine.Scenes.Component
---@field buffContainer Engine.Scenes.SceneObject? The row of buff icons.
---@field textContainer Engine.Scenes.SceneObject? The text area, which the scripts fill.
---@field opContainer Engine.Scenes.SceneObject? The progress display of an operation.
---@field repairContainer Engine.Scenes.SceneObject? The progress display of a repair.
---@field buffsImgs Engine.Canvas.Image[] The slots of the buff row. One buff takes the first, and two take the second and third.
---@field text Engine.Canvas.Text? The text of the text area.
---@field repairText Engine.Canvas.Text? The text shown with a repair.
---@field repairIcon Engine.Canvas.Image? The icon shown with a repair.
---@field op Game.SimpleEvent.SimpleAnim? The progress animation of operations and repairs, one second long.
---@field repair Game.SimpleEvent.SimpleAnim? The repair animation, one second long.
local Game_SpriteBar = {}

---Hides every display and forgets the buffs. Call it for each owner: a pooled bar keeps its state.
function Game_SpriteBar:Init() end

---Adds a buff with the shared sprite of that name, also when its id is there already.
---@param id integer
---@param icon string?
function Game_SpriteBar:AddBuff(id, icon) end

---Removes the latest buff with that id, if there is one.
---@param id integer
function Game_SpriteBar:RemoveBuff(id) end

---Shows the progress of an operation that takes so many seconds.
---@param opTime number
function Game_SpriteBar:PlayOp(opTime) end

---Hides the progress of the operation.
function Game_SpriteBar:CancelOp() end

---Shows the progress of a repair that takes so many seconds; without a sprite name the icon stays.
---@param time number
---@param img? string?
function Game_SpriteBar:PlayRepair(time, img) end

---Hides the progress of both the repair and the operation.
function Game_SpriteBar:CancelRepair() end

---Hides the progress of the repair.
function Game_SpriteBar:OnRepairEnd() end

---Shows the arrow on one side, loading for so many seconds.
---@param time number
---@param isLeft? boolean Default: false.
function Game_SpriteBar:PlayArrowLoading(time, isLeft) end

---Hides the arrow.
function Game_SpriteBar:CancelArrow() end

---Lets the arrow's own tween play, as when it has loaded.
function Game_SpriteBar:OnArrowEnd() end

Host.Game.SpriteBar = Game_SpriteBar
end

do
---Names the parts of a character's model. An operation whose part is left out does nothing.
---@class Game.SpriteInfo: Game.ObjInfo
---@field hideBone boolean Keeps the bone root inactive while the character lives; the skin follows the bones all the same.
---@field boneRoot Engine.Scenes.SceneObject? The root of the bone objects.
---@field boneCount integer A figure for the model's author.
---@field trisCount integer A figure for the model's author.
---@field cct Engine.Physics.CharacterController? The character controller.
---@field agent Engine.Navigation.NavigationAgent? The navigation agent.
---@field follower FrameWork.PathSeeker? What walks it along paths.
---@field equipWear Game.EquipWear? What wears its equipment.
---@field dismemberment Dismemberment? What cuts its limbs off.
---@field ragdollManager RagdollManager? What makes it fall.
---@field weaponDismembers WeaponDismember[] The weapons that it drops when it dies.
---@field useSelector Game.CheckSelector? A selector of what it can use or attack.
---@field atkSelector Game.CheckSelector? A selector of what it can use or attack.
---@field atkable Game.Checkee? A checkee through which others attack or use it.
---@field useable Game.Checkee? A checkee through which others attack or use it.
---@field radarCtrl Game.RadarController? The minimap marker.
---@field mounts Engine.Scenes.Transform[] The mount points; their tags count from 0.
local Game_SpriteInfo = {}

---Switches the useable checkee.
---@param b boolean
function Game_SpriteInfo:SetCanUse(b) end

---Switches the attackable checkee.
---@param b boolean
function Game_SpriteInfo:SetAtkable(b) end

---Enables or disables the controller and the agent.
---@param alivable boolean
function Game_SpriteInfo:Alive(alivable) end

---Activates or deactivates the bone root.
---@param active boolean
function Game_SpriteInfo:ActiveBoneRoot(active) end

Host.Game.SpriteInfo = Game_SpriteInfo
end

do
---Stores single named texts, without sets or digests, on the "storage" thread. The frame loop does not drive it: its user calls
---Init, OnUpdate and ShutDown. It shares the folder "save" with Saver.
---@class Game.Storage
---@field loadCb (fun(arg1: string, arg2: string?))? Called for each load with the file's name and its text, or none.
---@field saveCb (fun(arg1: string, arg2: boolean))? Called for each save with the file's name and whether it was written.
---@field Instance Game.Storage (static, read-only) The one instance.
local Game_Storage = {}

---Makes the folder and starts the worker.
function Game_Storage:Init() end

---Queues a load; with hasOriginal a missing file falls back to the package's first version.
---@param file string
---@param hasOriginal boolean
function Game_Storage:StartLoad(file, hasOriginal) end

---Queues a save.
---@param file string
---@param data string?
function Game_Storage:StartSave(file, data) end

---Deletes a file at once, when it exists.
---@param file string
function Game_Storage:RemoveSave(file) end

---Delivers at most one finished job.
function Game_Storage:OnUpdate() end

---Stops the worker; jobs that have not begun are dropped.
function Game_Storage:ShutDown() end

Host.Game.Storage = Game_Storage
end

do
---Flies its object along a throw curve, to the curve's end or the first thing that it touches.
---@class Game.Throwable: Engine.Scenes.Component
---@field bezier FrameWork.BezierPosition? The curve, added on the first throw.
---@field precision number The step of the curve factor.
---@field hspeed number Units per second over the ground.
---@field collider Engine.Physics.Collider? A trigger during the flight, and solid afterwards.
---@field particle FrameWork.ParticleCtrl? Plays during the flight.
---@field onDone (fun())? Called once, when the flight ends.
---@field CachedGo Engine.Scenes.SceneObject (read-only) The thrown object.
local Game_Throwable = {}

---Throws it from where it is.
---@param toPos System.Numerics.Vector3
---@param speed number
function Game_Throwable:Play(toPos, speed) end

---Ends the flight where it is.
function Game_Throwable:Done() end

Host.Game.Throwable = Game_Throwable
end

do
---A vehicle of the world map, which shuttles between two areas.
---@class Game.TrafficItem: Engine.Scenes.Component
---@field areas Game.areaInfo[] The two ends of its route.
---@field path Engine.Scenes.SceneObject? What shows the route; hidden until it is asked for.
---@field moveTime number Seconds that a trip takes.
---@field rotateTime number Seconds of turning, at the start of a trip.
local Game_TrafficItem = {}

---Jumps to its stop in an area, or to its first stop when it has none there.
---@param hostArea integer
function Game_TrafficItem:InitPos(hostArea) end

---Jumps to stop 0 or 1.
---@param index integer
function Game_TrafficItem:SetPos(index) end

---Whether it links two areas, in either direction.
---@param from integer
---@param to integer
---@return boolean
function Game_TrafficItem:MatchTraffic(from, to) end

---Drives from its stop in the area from to its other stop.
---@param from integer
---@param to integer
function Game_TrafficItem:Move(from, to) end

---Ends a trip on its destination at once, turned as far as it has got.
function Game_TrafficItem:ForceFinish() end

---Shows or hides its route.
---@param active boolean
function Game_TrafficItem:EnablePath(active) end

Host.Game.TrafficItem = Game_TrafficItem
end

do
---Reports events of play to the analytics service.
---@class Game.UMengHelper
---@field theInstance Game.UMengHelper (static, read-only) The one instance.
---@field Instance Game.UMengHelper (static, read-only) The one instance.
local Game_UMengHelper = {}

---Starts the service, without its own log.
function Game_UMengHelper:Init() end

---Reports an event, with its label unless that is empty.
---@param eventId string
---@param label? string?
function Game_UMengHelper:Event(eventId, label) end

---Reports an event with attributes: the keys and values of a table, as text.
---@param eventId string
---@param attributes table
function Game_UMengHelper:EventByAtt(eventId, attributes) end

---Does nothing: the service lasts as long as the process.
function Game_UMengHelper:Release() end

Host.Game.UMengHelper = Game_UMengHelper
end

do
---Tests of reach, sight and area. Each path runs level, at the height of its far end. Main thread only.
---@class Game.Utility
---@field COLLIDER_BUFFER_SIZE integer (static, read-only) An area selection sees no more colliders than this.
local Game_Utility = {}

---Moves a point to the nearest point of the navigation mesh within 10 units; without one it stays.
---@param pos System.Numerics.Vector3
---@return System.Numerics.Vector3 pos
function Game_Utility.GetNavMeshPos(pos) end

---Whether the way to a point is clear for a range; when it is not, the point becomes the one that is hit.
---@param layerMask integer
---@param origin System.Numerics.Vector3
---@param toPos System.Numerics.Vector3
---@param skillRange number
---@return boolean
---@return System.Numerics.Vector3 toPos
function Game_Utility.CheckSkillReach(layerMask, origin, toPos, skillRange) end

---Whether the way to a target is unblocked (not: in range), and where it ends. Range -1 has no limit.
---@param layerMask integer
---@param origin System.Numerics.Vector3
---@param toPos System.Numerics.Vector3
---@param skillRange number
---@param target Game.Checkee
---@return boolean
---@return System.Numerics.Vector3 toPos
function Game_Utility.CheckSkillReach(layerMask, origin, toPos, skillRange, target) end

---Whether no big obstacle hides a target within a range. It does not test the distance.
---@param origin System.Numerics.Vector3
---@param sightRange number
---@param target Game.Checkee?
---@return boolean
function Game_Utility.CheckInsight(origin, sightRange, target) end

---The horizontal distance from an object's body centre to a target's surface; 0 for no target.
---@param obj Game.ObjBase
---@param target Game.Checkee?
---@return number
function Game_Utility.GetReachDist(obj, target) end

---Enters id and entity type in a table for each checkee of some layers that is in a sphere and in sight.
---@param centerX number
---@param centerY number
---@param centerZ number
---@param radius number
---@param selectMask integer
---@param result table
function Game_Utility.GetSkillCircleSelect(centerX, centerY, centerZ, radius, selectMask, result) end

---As GetSkillCircleSelect, within a fan of some degrees about a horizontal unit direction.
---@param centerX number
---@param centerY number
---@param centerZ number
---@param radius number
---@param dirX number
---@param dirZ number
---@param angle number
---@param selectMask integer
---@param result table
function Game_Utility.GetSkillFanSelect(centerX, centerY, centerZ, radius, dirX, dirZ, angle, selectMask, result) end

Host.Game.Utility = Game_Utility
end

do
---One end of a vehicle's route.
---@class Game.areaInfo
---@field index integer The area's number.
---@field trans Engine.Scenes.Transform Where the vehicle stops there.
---@overload fun(): Game.areaInfo
local Game_areaInfo = {}

Host.Game.areaInfo = Game_areaInfo
end

do
---An authored table from keys to the game's inputs.
---@class InputKeyMap: Engine.Core.EngineObject
---@field maps InputKeyMap.keyMap[] The entries.
---@overload fun(): InputKeyMap
local InputKeyMap = {}

Host.InputKeyMap = InputKeyMap
end

do
---One key and what it stands for.
---@class InputKeyMap.keyMap
---@field keyCode Engine.Input.Key The key.
---@field inputType Game.InputType The input that it stands for.
---@field pressType Game.PressType When it counts.
---@overload fun(): InputKeyMap.keyMap
local InputKeyMap_keyMap = {}

Host.InputKeyMap.keyMap = InputKeyMap_keyMap
end

Host.Quenby = {}

Host.Quenby.Zarv = {}

Host.Quenby.Zarv.ScrollRectExtend = {}

do
---An item of a picker wheel. Scripts switch its highlight on; the next drag switches it off.
---@class Quenby.Zarv.ScrollRectExtend.ContentItemExtend: Engine.Scenes.Component
---@field highLight Engine.Canvas.Image? The image that marks it as picked.
local Quenby_Zarv_ScrollRectExtend_ContentItemExtend = {}

---Shows or hides the highlight.
---@param enable boolean
function Quenby_Zarv_ScrollRectExtend_ContentItemExtend:EnableHighLight(enable) end

Host.Quenby.Zarv.ScrollRectExtend.ContentItemExtend = Quenby_Zarv_ScrollRectExtend_ContentItemExtend
end

do
---Sign in with Apple. Set the callbacks before its first frame. Where the platform has no such sign-in, none is ever called.
---@class SigninWithAppleLogin: Engine.Scenes.Component
---@field initEvent (fun())? Called first, when the platform has this sign-in.
---@field setSignWithApple (fun())? Called when the player should be offered the sign-in button.
---@field setLoginMenuForChecking (fun())? Called while the stored user id is being checked.
---@field setLoginMenuForQuick (fun())? Called while a login without a dialog is being tried.
---@field setSignin (fun())? Called while the full sign-in is under way.
---@field onGetAppleUser (fun(obj: string))? Receives the user id of the player who is signed in.
---@field onRevoke (fun())? Called when the stored user id no longer counts.
local SigninWithAppleLogin = {}

---Starts the full sign-in, which asks for the player's name and e-mail address.
function SigninWithAppleLogin:SignInWithAppleButtonPressed() end

Host.SigninWithAppleLogin = SigninWithAppleLogin
end

---@class Dismemberment: userdata

---@class Engine.Animation.AnimationPlayer: userdata

---@class Engine.Canvas.CanvasGroup: userdata

---@class Engine.Canvas.Graphic: userdata

---@class Engine.Canvas.Image: userdata

---@class Engine.Canvas.LayoutGroup: userdata

---@class Engine.Canvas.RawImage: userdata

---@class Engine.Canvas.ScrollView: userdata

---@class Engine.Canvas.Text: userdata

---@class Engine.Core.Bounds
---@field center System.Numerics.Vector3
---@field size System.Numerics.Vector3

---@class Engine.Core.Color
---@field r number
---@field g number
---@field b number
---@field a? number

---@class Engine.Core.Rect
---@field x number
---@field y number
---@field width number
---@field height number

---@class Engine.Navigation.NavigationAgent: userdata

---@class Engine.Physics.CharacterController: userdata

---@class Engine.Physics.Collider: userdata

---@class Engine.Rendering.Material: userdata

---@class Engine.Rendering.Renderer: userdata

---@class Engine.Rendering.Texture: userdata

---@class FrameWork.BezierPosition: userdata

---@class FrameWork.ParticleCtrl: userdata

---@class FrameWork.PathSeeker: userdata

---@class Game.AtkSelector: userdata

---@class Game.BuilderCollider: userdata

---@class Game.CheckSelector: userdata

---@class Game.INotification: userdata

---@class Game.MiniMapRenderer: userdata

---@class Game.RadarController: userdata

---@class Game.SimpleEvent.SimpleAnim: userdata

---@class MapFOWRender: userdata

---@class ParticleLife: userdata

---@class RagdollManager: userdata

---@class System.Numerics.Quaternion
---@field x number
---@field y number
---@field z number
---@field w number

---@class System.Numerics.Vector2
---@field x number
---@field y number

---@class System.Numerics.Vector3
---@field x number
---@field y number
---@field z number

---@class System.Numerics.Vector4
---@field x number
---@field y number
---@field z number
---@field w number

---@class WeaponDismember: userdata
