using Qivra.Desktop;
using Qivra.Desktop.Windowing;
using Qivra.Engine.Scenes;
using Qivra.Window.Probe;

// The game's own window around a small scene that prints what reaches it.
DesktopHost.Run(WindowSize.Default, () => World.Add(new SceneObject("Probe", new ProbeScene())));
