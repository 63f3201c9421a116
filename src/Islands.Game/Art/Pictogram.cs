namespace Islands.Game.Art;

/// <summary>The interface's pictograms, each a one-colour symbol that <see cref="Pictograms"/> draws from shapes.</summary>
public enum Pictogram
{
    Heart, Drumstick, WaterDrop, Lightning, Thermometer, Radiation, Bubbles,
    Fist, Hand, Hatchet, Pickaxe, Hammer, Bow, Target, Apple, Potion, Flame,
    Close, BackArrow, Gear, Check, Plus, Minus, Play, Lock,
    Star, Coin, Backpack, Map, Compass, Sun, Moon, Clock, Person,
}
