global using Interface.Elements;
global using Localization;
global using Ondrel.Engine;
global using Ondrel.Gameplay;

// Several classes are named Controller; these are the three that nearly every screen talks to.
global using Game = Ondrel.Gameplay.Controller;
global using Texts = Localization.Controller;
global using Windows = Interface.Popups.Controller;
