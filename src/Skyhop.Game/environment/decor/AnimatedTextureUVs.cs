using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>Plays a texture atlas as a flip-book: one tile after the other, left to right and top to bottom, at <see cref="_fps"/>.</summary>
public class AnimatedTextureUVs : Behaviour
{
    public int _uvTieX = 1;
    public int _uvTieY = 1;
    public int _fps = 10;
    public Vector2 _size;
    public Renderer? _myRenderer;
    public int _lastIndex = -1;

    protected override void Awake()
    {
        _size = new Vector2(1f / _uvTieX, 1f / _uvTieY);
        _myRenderer = GetComponent<Renderer>();
        if (_myRenderer?.Material == null)
        {
            Enabled = false;
            return;
        }
        // Its own copy of the material, so that other objects keep their tiles.
        _myRenderer.Material = _myRenderer.Material.Clone();
        Update();
    }

    protected override void Update()
    {
        var material = _myRenderer?.Material;
        if (material == null) return;
        int index = (int)(Time.GameTime * _fps) % (_uvTieX * _uvTieY);
        if (index == _lastIndex) return;
        _lastIndex = index;
        material.MainTextureOffset = new Vector2(_size.X * (index % _uvTieX), 1f - _size.Y - _size.Y * (index / _uvTieY));
        material.MainTextureScale = _size;
    }
}
