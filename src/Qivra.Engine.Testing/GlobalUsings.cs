global using Qivra.Engine.Devices;
global using Qivra.Engine.Platform;
global using Qivra.Engine.Scenes;
global using Qivra.Engine.Widgets;
global using Xunit;
