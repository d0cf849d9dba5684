using Engine.Scenes;
using Game.Configs;
using Game.Configs.Looks;
using Game.Screens;
using Game.World;

namespace Game.Builders;

/// <summary>What the scene builder made: the screen registry, the scene views' root, the shared looks and a cell template per area look.</summary>
public sealed record GameSceneViews(UiCtx Ui, WorldCtx World, LookSprites Looks, IReadOnlyDictionary<ConfigAreas.EVisual, Template> CellTemplates);
