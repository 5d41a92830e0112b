namespace RescueHero.Engine;

/// <summary>
/// Down, pressed and released state of a set of buttons from the host's raw levels. A press the
/// host reports and takes back between two frames still counts as down for one frame.
/// </summary>
internal sealed class EdgeSet
{
    private readonly bool[] _raw, _latched, _down, _prev;

    public EdgeSet(int count)
    {
        _raw = new bool[count];
        _latched = new bool[count];
        _down = new bool[count];
        _prev = new bool[count];
    }

    public void Set(int i, bool down)
    {
        if (down && !_raw[i]) _latched[i] = true;
        _raw[i] = down;
    }

    public void Update()
    {
        for (int i = 0; i < _raw.Length; i++)
        {
            _prev[i] = _down[i];
            _down[i] = _raw[i] || _latched[i];
            _latched[i] = false;
        }
    }

    public bool Down(int i) => _down[i];

    public bool AnyDown()
    {
        for (int i = 0; i < _down.Length; i++) if (_down[i]) return true;
        return false;
    }

    public bool AnyPressed()
    {
        for (int i = 0; i < _down.Length; i++) if (_down[i] && !_prev[i]) return true;
        return false;
    }

    public bool WasDown(int i) => _prev[i];
    public bool Pressed(int i) => _down[i] && !_prev[i];
    public bool Released(int i) => !_down[i] && _prev[i];
}
