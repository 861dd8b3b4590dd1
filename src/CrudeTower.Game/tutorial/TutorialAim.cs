using System.Numerics;
using CrudeTower.Engine.Core;

namespace CrudeTower.Game.Tutorial;

/// <summary>
/// Where a feature tutorial's shown page points: the hole left open (reference units, y up; null
/// dims the whole screen), the widget under it when there is one, and the point the hand rests on
/// (the hole's centre unless given).
/// </summary>
public readonly record struct TutorialAim(Rect? Hole, GameObject? Widget = null, Vector2? Hand = null);
