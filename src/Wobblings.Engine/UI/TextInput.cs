using System.Numerics;
using System.Text;
using Wobblings.Engine.Backends;
using Wobblings.Engine.Rendering;

namespace Wobblings.Engine.UI;

/// <summary>
/// A one-line text field. A tap gives it the keyboard; typed characters (UTF-8 from the back end's character queue)
/// go in at the cursor, up to <see cref="CharacterLimit"/> characters. Left/Right/Home/End move the cursor, with Shift
/// they select; Backspace/Delete erase; Ctrl+A selects all, Ctrl+C/X/V copy, cut and paste through the back end's
/// clipboard; Enter submits and lets go of the keyboard. <see cref="Placeholder"/> shows while the text is empty.
/// Positions count user-perceived characters, so an accented letter or emoji is one step. A text wider than the field
/// slides so the cursor stays in view (a <see cref="RectMask"/> on the field clips it; the factory adds one).
/// </summary>
public sealed class TextInput : Graphic, IPointerClickHandler, IFocusable
{
    private string[] _elements = [];
    private int _caret;
    private int _anchor;
    private float _lastEdit;
    private float _scroll;
    private Vector2? _labelHome;
    private int _focusedFrame = -1;

    public TextInput()
    {
        Color = new Color(60, 57, 53);
    }

    public event Action<string>? Changed;

    public event Action<string>? Submitted;

    /// <summary>Shows the text; set it up left-aligned, one line.</summary>
    public Label? TextLabel { get; set; }

    public Label? Placeholder { get; set; }

    /// <summary>Most characters the text may hold; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    public Color SelectionColor { get; set; } = new(136, 148, 229, 110);

    public bool Interactable { get; set; } = true;

    public bool IsFocused { get; private set; }

    public string Text
    {
        get => string.Concat(_elements);
        set
        {
            _elements = Limit(TextElements.Of(Clean(value ?? "")), CharacterLimit);
            _caret = _anchor = _elements.Length;
            ShowText();
        }
    }

    /// <summary>Cursor position in characters from the start.</summary>
    public int CaretPosition => _caret;

    /// <summary>The selected characters, from the earlier end; empty when nothing is selected.</summary>
    public string SelectedText => string.Concat(_elements[SelectionStart..SelectionEnd]);

    public void Focus()
    {
        if (!Interactable)
        {
            return;
        }
        IsFocused = true;
        _caret = _anchor = _elements.Length;
        _lastEdit = Node.Host?.Time.UnscaledNow ?? 0f;
        _focusedFrame = Node.Host?.Time.FrameCount ?? -1;
        if (Node.Host is { } host)
        {
            UiEventSystem.For(host).SetFocus(this);
        }
    }

    /// <summary>Selects the characters from <paramref name="start"/> up to <paramref name="end"/>; the cursor goes to the end.</summary>
    public void Select(int start, int end)
    {
        _anchor = Math.Clamp(start, 0, _elements.Length);
        _caret = Math.Clamp(end, 0, _elements.Length);
        Touched();
    }

    public void OnPointerClick(PointerEvent pointer) => Focus();

    public void OnFocusLost() => IsFocused = false;

    public override void Draw(UiDrawContext context)
    {
        if (!IsFocused || TextLabel == null || !TextLabel.Node.ActiveInHierarchy)
        {
            return;
        }
        RectTransform labelRect = TextLabel.RectTransform;
        Rect box = labelRect.Rect;
        string text = Text;
        float lineWidth = TextLabel.OffsetOfElement(text, _elements.Length);
        float start = box.X + (box.Width - lineWidth) * TextLabel.Alignment.Horizontal();
        float size = TextLabel.FittedFontSize;
        float middle = box.Y + box.Height * (1f - TextLabel.Alignment.FromTop()) + size * (TextLabel.Alignment.FromTop() - 0.5f);
        Vector2 ScreenAt(float x, float y) => context.ToScreen(TextLabel.Node.LocalToWorld(new Vector2(x, y)));
        if (SelectionStart != SelectionEnd)
        {
            float from = start + TextLabel.OffsetOfElement(text, SelectionStart);
            float to = start + TextLabel.OffsetOfElement(text, SelectionEnd);
            Vector2 topLeft = ScreenAt(from, middle + size / 2f);
            Vector2 bottomRight = ScreenAt(to, middle - size / 2f);
            context.Graphics.DrawRectangle(new Rect(topLeft.X, topLeft.Y, bottomRight.X - topLeft.X, bottomRight.Y - topLeft.Y),
                SelectionColor.WithAlphaFactor(Node.WorldAlpha));
        }
        float since = (Node.Host?.Time.UnscaledNow ?? 0f) - _lastEdit;
        if (since % 1f < 0.6f)
        {
            float x = start + TextLabel.OffsetOfElement(text, _caret);
            Vector2 top = ScreenAt(x, middle + size / 2f);
            Vector2 bottom = ScreenAt(x, middle - size / 2f);
            float width = MathF.Max(1.5f, (bottom.Y - top.Y) / 16f);
            context.Graphics.DrawRectangle(new Rect(top.X - width / 2f, top.Y, width, bottom.Y - top.Y), DrawColor);
        }
    }

    protected override void Awake() => ShowText();

    protected override void LateUpdate() => KeepCaretInView();

    protected override void Update()
    {
        // The key that gave the field the keyboard (Enter or Space on the focus) is not typed into it.
        if (!IsFocused || _focusedFrame == Time.FrameCount)
        {
            return;
        }
        bool shift = Input.IsKeyDown(Key.LeftShift) || Input.IsKeyDown(Key.RightShift);
        bool control = Input.IsKeyDown(Key.LeftControl) || Input.IsKeyDown(Key.RightControl);
        if (control && Input.IsKeyPressed(Key.A))
        {
            _anchor = 0;
            _caret = _elements.Length;
            Touched();
        }
        if (control && (Input.IsKeyPressed(Key.C) || Input.IsKeyPressed(Key.X)) && SelectionStart != SelectionEnd)
        {
            Input.Clipboard = SelectedText;
            if (Input.IsKeyPressed(Key.X))
            {
                Replace("");
            }
        }
        if (control && Input.IsKeyPressed(Key.V))
        {
            Replace(Input.Clipboard);
        }
        if (!control && Input.TypedCharacters.Count > 0)
        {
            var typed = new StringBuilder();
            foreach (int codepoint in Input.TypedCharacters)
            {
                if (Rune.IsValid(codepoint))
                {
                    typed.Append(new Rune(codepoint).ToString());
                }
            }
            Replace(typed.ToString());
        }
        if (Input.IsKeyPressed(Key.Backspace))
        {
            Erase(-1);
        }
        if (Input.IsKeyPressed(Key.Delete))
        {
            Erase(1);
        }
        if (Input.IsKeyPressed(Key.Left))
        {
            MoveCaret(SelectionStart != SelectionEnd && !shift ? SelectionStart : _caret - 1, shift);
        }
        if (Input.IsKeyPressed(Key.Right))
        {
            MoveCaret(SelectionStart != SelectionEnd && !shift ? SelectionEnd : _caret + 1, shift);
        }
        if (Input.IsKeyPressed(Key.Home))
        {
            MoveCaret(0, shift);
        }
        if (Input.IsKeyPressed(Key.End))
        {
            MoveCaret(_elements.Length, shift);
        }
        if (Input.IsKeyPressed(Key.Enter))
        {
            Submitted?.Invoke(Text);
            if (Node.Host is { } host)
            {
                UiEventSystem.For(host).SetFocus(null);
            }
            IsFocused = false;
        }
    }

    private int SelectionStart => Math.Min(_caret, _anchor);

    private int SelectionEnd => Math.Max(_caret, _anchor);

    private void MoveCaret(int position, bool select)
    {
        _caret = Math.Clamp(position, 0, _elements.Length);
        if (!select)
        {
            _anchor = _caret;
        }
        Touched();
    }

    private void Erase(int direction)
    {
        if (SelectionStart == SelectionEnd)
        {
            int other = Math.Clamp(_caret + direction, 0, _elements.Length);
            if (other == _caret)
            {
                return;
            }
            _anchor = other;
        }
        Replace("");
    }

    /// <summary>Puts text in place of the selection (or at the cursor), as much of it as the limit allows.</summary>
    private void Replace(string text)
    {
        string[] inserted = TextElements.Of(Clean(text));
        int start = SelectionStart, end = SelectionEnd;
        if (inserted.Length == 0 && start == end)
        {
            return;
        }
        int room = CharacterLimit > 0 ? CharacterLimit - (_elements.Length - (end - start)) : int.MaxValue;
        inserted = inserted[..Math.Clamp(inserted.Length, 0, Math.Max(0, room))];
        if (inserted.Length == 0 && start == end)
        {
            return;
        }
        _elements = [.. _elements[..start], .. inserted, .. _elements[end..]];
        _caret = _anchor = start + inserted.Length;
        Touched();
        ShowText();
        Changed?.Invoke(Text);
    }

    // Slides the text left or right by as little as keeps the cursor inside the label's rectangle.
    private void KeepCaretInView()
    {
        if (TextLabel == null)
        {
            return;
        }
        RectTransform label = TextLabel.RectTransform;
        _labelHome ??= label.AnchoredPosition;
        float width = label.Width;
        float textWidth = TextLabel.OffsetOfElement(Text, _elements.Length);
        if (textWidth <= width || !IsFocused)
        {
            _scroll = 0f;
        }
        else
        {
            float caret = TextLabel.OffsetOfElement(Text, _caret);
            _scroll = Math.Clamp(_scroll, caret - width, caret);
            _scroll = Math.Clamp(_scroll, 0f, textWidth - width);
        }
        label.AnchoredPosition = _labelHome.Value - new Vector2(_scroll, 0f);
    }

    private void Touched() => _lastEdit = Node.Host?.Time.UnscaledNow ?? 0f;

    private void ShowText()
    {
        if (TextLabel != null)
        {
            TextLabel.RichText = false;
            TextLabel.Text = Text;
        }
        if (Placeholder != null)
        {
            Placeholder.Node.Active = _elements.Length == 0;
        }
    }

    // One line: breaks become spaces, other control characters go.
    private static string Clean(string text)
    {
        var clean = new StringBuilder(text.Length);
        foreach (char c in text.Replace("\r\n", " "))
        {
            if (c is '\n' or '\r' or '\t')
            {
                clean.Append(' ');
            }
            else if (!char.IsControl(c))
            {
                clean.Append(c);
            }
        }
        return clean.ToString();
    }

    private static string[] Limit(string[] elements, int limit) =>
        limit > 0 && elements.Length > limit ? elements[..limit] : elements;
}
