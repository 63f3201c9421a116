using System.Numerics;
using Islands.Engine;

namespace Islands.Game.Player;

/// <summary>A key-driven lift: the up arrow raises its object 5 units a second, else the down arrow lowers it.</summary>
public sealed class CubeMove : Behaviour
{
    public const float Speed = 5f;

    protected override void Update()
    {
        if (Input.GetKey(KeyCode.UpArrow)) Transform.Position += new Vector3(0f, Speed * Time.DeltaTime, 0f);
        else if (Input.GetKey(KeyCode.DownArrow)) Transform.Position -= new Vector3(0f, Speed * Time.DeltaTime, 0f);
    }
}
