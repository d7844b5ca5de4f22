---@meta
-- Everything that scripts reach through the global Host. Generated: dotnet run --project tools/ApiReference

---@alias Class table|string A class of Host, or its full or short name.

Host = {}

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

Host.Engine.Core = {}

do
---Something whose life the engine owns: a scene object, a component or an asset. A reference outlives it, so ask IsAlive or OrNull wherever someone else may have destroyed it. Main thread only.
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

Host.Engine.Scenes = {}

do
---Data and behaviour on a scene object. Make one with AddComponent and override the hooks it needs; it is visited only for those. An exception in a hook is logged and the frame goes on.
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

---Copies it and its descendants, under a parent or else into the current scene, with the same local pose. Authored members are copied, and references to anything inside the tree lead to its copy. An active copy wakes inside this call.
---@param parent? Engine.Scenes.Transform?
---@return Engine.Scenes.SceneObject # The copy, named with "(Clone)" appended.
function Engine_Scenes_SceneObject:Instantiate(parent) end

---Lets the tree that it belongs to survive scene loads.
function Engine_Scenes_SceneObject:KeepAcrossScenes() end

---The first active object with a name, or at a path of names joined by "/"; a leading "/" starts at a root. It searches every scene, so keep the result.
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
---A tween or a sequence. It plays from the next tween update on and is killed when it completes; chain the settings right after making it. The handle may be kept for ever: once the tween is killed, every operation does nothing.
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
---Plays a clip once into a render texture, on the same unscaled time as its sound track; frames that are decoded too late are skipped. Its events come on the main thread, and a handler may stop it or start another clip.
---@class Engine.Video.VideoPlayer: Engine.Scenes.Component
---@field IsPlaying boolean (read-only) True from Play until it has ended or is stopped.
local Engine_Video_VideoPlayer = {}

Host.Engine.Video.VideoPlayer = Engine_Video_VideoPlayer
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
---Keeps the camera that it is on in an orbit around a transform, or looks at a model while the base is edited.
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
---Simple form requests, run as routines without a time limit. A pair list holds names and values in turn.
---@class FrameWork.HttpWorker: Engine.Scenes.Component
---@field Instance FrameWork.HttpWorker? (static, read-only) The one instance; none before the first has woken and after it has quit or been destroyed.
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

---Stores the answer to a GET in a file, relative to the run directory, and answers its path.
---@param handler (fun(isSuccess: boolean, msg: string))?
---@param url string
---@param filename string
---@param dataParams string[]?
function FrameWork_HttpWorker:HttpDownload(handler, url, filename, dataParams) end

Host.FrameWork.HttpWorker = FrameWork_HttpWorker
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
---@field theInstance FrameWork.NetPing? (static, read-only) The scene's instance, or none.
---@field pingCb (fun(arg1: boolean, arg2: integer))? Receives each result: whether the address replied, and after how many milliseconds (-1 when it did not).
---@field Instance FrameWork.NetPing? (static, read-only) The one instance; none before the first has woken and after it has quit or been destroyed.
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
---Plays one clip, or a list of them, by name. It belongs to whoever the SoundAgent handed it to until it goes back to its pool, and must not be used after that.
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

Host.Game = {}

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
---@field injector Game.LuaInjector? (read-only) The injector on the panel's root, which names its widgets; none until it is loaded.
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
---The client of the game server. Every request answers its handle at most once, on the main thread, with (ok, text). Requests on the worker go out and answer in order; as routines they overlap. Main thread only.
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
---Hands the objects that content has named to the scripts, so that a script finds its widgets by key.
---@class Game.LuaInjector: Engine.Scenes.Component
---@field injections Game.LuaInjector.Injection[] The records, in the order in which they are written.
local Game_LuaInjector = {}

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
---The facade through which the scripts drive the game. Its operations are filed by topic in LuaUtility.*.cs.
---@class Game.LuaUtility
local Game_LuaUtility = {}

---Quits the application after this frame.
function Game_LuaUtility.QuitGame() end

---The text of a file of the run directory or else the package; nil when it is missing or unreadable.
---@param file string
---@param encrypt boolean
---@return string?
function Game_LuaUtility.LoadStr(file, encrypt) end

---Replaces a file of the run directory with a text. A failure shows only in the log.
---@param str string
---@param file string
---@param encrypt boolean
function Game_LuaUtility.SaveStr(str, file, encrypt) end

---Logs a line of information.
---@param msg string?
function Game_LuaUtility.DebuggerLog(msg) end

---Adds a listener of a button's clicks.
---@param but Engine.Scenes.Component
---@param onClick fun()
function Game_LuaUtility.ButtonBindOnClick(but, onClick) end

---Removes all the listeners that scripts gave a button, then fires its authored ones once.
---@param but Engine.Scenes.Component
---@param onClick (fun())?
function Game_LuaUtility.ButtonUnBindOnClick(but, onClick) end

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

---The transform at a path of indices. The first picks a root of the scene or, past those, the application.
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

---Whole milliseconds since 1970-01-01 00:00 UTC.
---@return number
function Game_LuaUtility.GetTimeStamp() end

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

---Puts the model where it would be after a time; returns whether it arrived and the whole seconds left over.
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

---The device's id and language as JSON.
---@return string
function Game_LuaUtility.GetAndroid10Info() end

---What GetAndroid10Info gave at the first call of this run.
---@return string
function Game_LuaUtility.GetDeviceInfoNew() end

---The same as GetDeviceInfoNew.
---@return string
function Game_LuaUtility.GetOsInfoNew() end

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

---Sets the layer of every object with a renderer, from a root down.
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

Host.Game.LuaUtility = Game_LuaUtility
end

do
---The save store: named texts that are saved together as one set, which commits as a whole or not at all. A call that the current state does not accept is ignored. Main thread only; the files are read and written on the "saver" thread.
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
---Stores single named texts, without sets or digests, on the "storage" thread. The frame loop does not drive it: its user calls Init, OnUpdate and ShutDown. It shares the folder "save" with Saver.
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

---@class Engine.Canvas.CanvasGroup: userdata

---@class Engine.Canvas.RawImage: userdata

---@class Engine.Core.Rect
---@field x number
---@field y number
---@field width number
---@field height number

---@class Engine.Rendering.Texture: userdata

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
