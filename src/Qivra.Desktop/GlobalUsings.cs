global using Qivra.Desktop.Commands;
global using Qivra.Desktop.Rendering;
global using Qivra.Desktop.Windowing;
global using Qivra.Engine.Devices;
global using Qivra.Engine.Graphics;
global using Qivra.Engine.Platform;
global using Qivra.Engine.Scenes;
global using Qivra.Engine.Sound;
