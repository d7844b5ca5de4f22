using Engine.Canvas;

namespace ZarvExtend.Typewriter;

/// <summary>Prints a text character by character. White space takes no time: it shows with the character before it.</summary>
public sealed class ZarvTypeWriter : Component
{
    public enum TypeWriterType { Append, Replace }

    [Authored] internal Text _target = null!;

    // Seconds of game time: for one character, and since the last one.
    private float _time, _tempTime;
    private int _charIdx;
    private string? _targetStr;
    private bool _isPlaying;

    /// <param name="time">The seconds for the whole string, that which it is appended to included.</param>
    public void SetText(string? txt, float time, TypeWriterType type = TypeWriterType.Replace)
    {
        string kept = type == TypeWriterType.Append ? _targetStr ?? _target.Value : "";
        _targetStr = kept + txt;
        _charIdx = int.Max(0, kept.Length - 1);
        int printable = _targetStr.Count(TakesTime);
        _time = printable > 0 ? time / printable : 0f;
        _target.Value = _targetStr[.._charIdx];
        (_isPlaying, _tempTime) = (true, 0f);
    }

    /// <summary>Shows the whole string now.</summary>
    public void Skip()
    {
        _target.Value = _targetStr ?? _target.Value;
        _isPlaying = false;
    }

    /// <summary>Doubles the speed, each time.</summary>
    public void Accelerate() => _time /= 2f;

    protected override void OnWake() => _targetStr ??= _target.Value;

    protected override void OnUpdate()
    {
        if (!_isPlaying || _targetStr is not { } text || (_tempTime += Clock.DeltaTime) < _time) return;
        float steps = _time > 0f ? float.Floor(_tempTime / _time) : text.Length;
        _tempTime = 0f;
        for (int step = 0; step < steps && _charIdx < text.Length; step++)
        {
            do _charIdx++;
            while (_charIdx < text.Length && !TakesTime(text[_charIdx]));
        }

        if (_charIdx < text.Length) _target.Value = text[.._charIdx];
        else Skip();
    }

    // The second half of a surrogate pair must show with the first.
    private static bool TakesTime(char character) => !char.IsWhiteSpace(character) && !char.IsLowSurrogate(character);
}
