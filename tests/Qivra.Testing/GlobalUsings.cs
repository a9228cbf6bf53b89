global using Qivra.Engine.Devices;
global using Qivra.Engine.Scenes;
global using Xunit;
global using Qivra.Engine.Widgets;
