// The types that scripts reach through the global Host: one to a line, under its area. See docs/scripting.md.

// Engine: objects
[assembly: Bind(typeof(EngineObject))]
[assembly: Bind(typeof(SceneObject), Except = ["CreateDormant", "IsDormant", "Scene"])]
[assembly: Bind(typeof(Component), Constructible = false, Except = ["StartRoutine"])]
[assembly: Bind(typeof(Transform), Except = ["LocalToWorld", "WorldToLocal"])]
[assembly: Bind(typeof(Engine.Canvas.RectTransform), Except = ["GetWorldCorners"])]
[assembly: Bind(typeof(Space))]

// Engine: time
[assembly: Bind(typeof(Clock), Only = ["TimeScale"])]

// Engine: input
[assembly: Bind(typeof(Engine.Input.Keyboard), Except = ["Keystrokes"])]
[assembly: Bind(typeof(Engine.Input.Key))]

// Engine: canvas
[assembly: Bind(typeof(Engine.Canvas.PointerEvent), Only = ["PointerId", "Position", "Delta"])]
[assembly: Bind(typeof(Engine.Canvas.UiEvent), Except = ["Calls", "FindFaults"])]
[assembly: Bind(typeof(Engine.Canvas.Slider), Only = ["Value"])]

// Engine: rendering, animation and tweens
[assembly: Bind(typeof(Engine.Rendering.SightLines))]
[assembly: Bind(typeof(Engine.Rendering.Graphics), Only = ["PreparingPipelines"])]
[assembly: Bind(typeof(Engine.Tweens.TweenHandle),
    Only = ["IsActive", "IsPlaying", "Play", "Pause", "Restart", "Rewind", "Kill"])]

// The facade
[assembly: Bind(typeof(Game.LuaUtility))]

// Frame: application, logging and saves
[assembly: Bind(typeof(Game.Saver), Constructible = false)]
[assembly: Bind(typeof(Game.Storage), Constructible = false)]

// Frame: graphics quality
[assembly: Bind(typeof(Game.GameSetting), Constructible = false)]
[assembly: Bind(typeof(Game.GameQuality))]
[assembly: Bind(typeof(HardwareInfo), Only = ["Instance", "CalculateHardwareScore", "score", "scoreLev"])]
[assembly: Bind(typeof(HardwareInfo.EScore))]
[assembly: Bind(typeof(Fps))]

// Frame: scripts
[assembly: Bind(typeof(Game.LuaInjector))]
[assembly: Bind(typeof(Game.LuaInjector.Injection))]

// Frame: cipher
[assembly: Bind(typeof(Encry.ARC4), Except = ["Process", "InternalTransformBlock", "Reset"])]

// Resources
[assembly: Bind(typeof(AssetModel))]
[assembly: Bind(typeof(TextureAsset))]
[assembly: Bind(typeof(Game.AssetModelFactory), Except = ["Folders"])]
[assembly: Bind(typeof(Game.AssetType))]

// Online
[assembly: Bind(typeof(Game.HttpClient), Except = ["TheWorker"])]
[assembly: Bind(typeof(HttpWorker))]
[assembly: Bind(typeof(NetPing))]
[assembly: Bind(typeof(Game.LuaTcpClient))]
[assembly: Bind(typeof(NetState))]
[assembly: Bind(typeof(NetStateMsg.NetCode))]

// Online: outside services
[assembly: Bind(typeof(Game.AdjustHelper), Constructible = false)]
[assembly: Bind(typeof(Game.Attribution), Constructible = false)]
[assembly: Bind(typeof(Game.AttributionConfig))]
[assembly: Bind(typeof(Game.AttributionEnvironment))]
[assembly: Bind(typeof(Game.AttributionEvent))]
[assembly: Bind(typeof(Game.AttributionLogLevel))]
[assembly: Bind(typeof(Game.UMengHelper), Constructible = false)]
[assembly: Bind(typeof(Game.FireBaseAna), Constructible = false)]
[assembly: Bind(typeof(Game.BuglyHelper), Constructible = false)]
[assembly: Bind(typeof(Game.FbSdk), Constructible = false)]
[assembly: Bind(typeof(SigninWithAppleLogin))]
[assembly: Bind(typeof(Game.Ads))]
[assembly: Bind(typeof(Game.Ads.Type))]
[assembly: Bind(typeof(Game.LocalNotification), Constructible = false)]

// World: objects and characters
[assembly: Bind(typeof(Game.ObjBase))]
[assembly: Bind(typeof(Game.ObjType))]
[assembly: Bind(typeof(Game.EntityType))]
[assembly: Bind(typeof(Game.ObjInfo))]
[assembly: Bind(typeof(Game.ObjCollider))]
[assembly: Bind(typeof(Game.Checkee))]
[assembly: Bind(typeof(Game.BasicModel))]
[assembly: Bind(typeof(Game.Sprite))]
[assembly: Bind(typeof(Game.SpriteInfo))]
[assembly: Bind(typeof(Game.SceneItem))]
[assembly: Bind(typeof(Game.SceneItemInfo))]
[assembly: Bind(typeof(Game.RobotHelp))]
[assembly: Bind(typeof(Game.Effect))]
[assembly: Bind(typeof(Game.Effect.EType))]
[assembly: Bind(typeof(Game.Equip))]
[assembly: Bind(typeof(Game.EquipPart))]
[assembly: Bind(typeof(Game.EquipMask))]
[assembly: Bind(typeof(Game.EquipWear))]

// World: selection and combat
[assembly: Bind(typeof(Game.Utility))]
[assembly: Bind(typeof(Game.SkillSelector))]
[assembly: Bind(typeof(Game.SkillCircleSelector))]
[assembly: Bind(typeof(Game.SkillRectSelector))]
[assembly: Bind(typeof(Game.Throwable))]

// World: movement and triggers
[assembly: Bind(typeof(AgentSeeker.AvoidType))]
[assembly: Bind(typeof(mapPlaceManager))]

// Building
[assembly: Bind(typeof(Game.BuilderHelper), Constructible = false)]
[assembly: Bind(typeof(Game.PlacementManager), Constructible = false)]
[assembly: Bind(typeof(Game.FurnitureItem))]
[assembly: Bind(typeof(Game.FurnitureInfo))]
[assembly: Bind(typeof(Game.FurnitureType))]
[assembly: Bind(typeof(Game.FurnitureDirect))]
[assembly: Bind(typeof(Game.PlaceRefusal))]

// Presentation: camera and maps
[assembly: Bind(typeof(Game.MapTraffic))]
[assembly: Bind(typeof(Game.TrafficItem))]
[assembly: Bind(typeof(Game.areaInfo))]
[assembly: Bind(typeof(Game.RadarSpriteType))]
[assembly: Bind(typeof(CameraFollow))]

// Presentation: fog, weather and effects
[assembly: Bind(typeof(FOW.FOWLogic), Constructible = false)]

// Presentation: day and night, blur
[assembly: Bind(typeof(DayNight), Only = ["isNight", "Day", "Night", "Switch"])]
[assembly: Bind(typeof(Veilsoft), Only = ["screenBlur", "screenGray", "interpolation", "downsample", "iterations"])]

// Presentation: sound and video
[assembly: Bind(typeof(Engine.Audio.AudioClip), Only = ["Length"])]
[assembly: Bind(typeof(Engine.Audio.AudioSource))]
[assembly: Bind(typeof(Engine.Video.VideoPlayer), Only = ["IsPlaying"])]
[assembly: Bind(typeof(FrameWork.MoviePlayer))]
[assembly: Bind(typeof(FrameWork.SoundPlayer))]

// UI: panels and lists
[assembly: Bind(typeof(Game.LuaItem))]
[assembly: Bind(typeof(Game.LuaSimpleList))]
[assembly: Bind(typeof(Game.FurnitureListView))]
[assembly: Bind(typeof(Game.LoopList))]
[assembly: Bind(typeof(Game.ClickHandler))]
[assembly: Bind(typeof(Quenby.Zarv.ScrollRectExtend.ContentItemExtend))]
[assembly: Bind(typeof(PanelSlider))]
[assembly: Bind(typeof(PanelSlider.AniType))]
[assembly: Bind(typeof(PanelKeepSize))]
[assembly: Bind(typeof(Marquee))]
[assembly: Bind(typeof(JoyStick))]
[assembly: Bind(typeof(Game.InputHandler))]
[assembly: Bind(typeof(Game.InputType))]
[assembly: Bind(typeof(Game.PressType))]
[assembly: Bind(typeof(InputKeyMap))]
[assembly: Bind(typeof(InputKeyMap.keyMap))]
[assembly: Bind(typeof(Game.EventHandler))]
[assembly: Bind(typeof(Game.LongPressEventTrigger))]
[assembly: Bind(typeof(DragSupport))]
[assembly: Bind(typeof(DropSupport))]
[assembly: Bind(typeof(DropSupport.DropOn), Except = ["Calls", "FindFaults"])]
[assembly: Bind(typeof(UiLoading))]
[assembly: Bind(typeof(UiRotateAni))]
[assembly: Bind(typeof(FrameAnimation))]
[assembly: Bind(typeof(Game.LockItem))]
[assembly: Bind(typeof(Game.LockItemHelp))]
[assembly: Bind(typeof(UiAtlasComp), Only = ["Count"])]
[assembly: Bind(typeof(Game.DlgView))]
[assembly: Bind(typeof(Game.DlgBehavior))]

// UI: overhead bars
[assembly: Bind(typeof(BarManager))]
[assembly: Bind(typeof(Game.SpriteBar))]
