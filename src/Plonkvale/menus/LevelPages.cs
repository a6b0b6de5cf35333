using System.Numerics;
using Plonkvale.Platform;

namespace Plonkvale;

/// <summary>
/// The pages of a level grid, one screen wide each, side by side under <see cref="pages"/>. The
/// arrows slide to the previous or next page and the dots show which page is in view. The grid
/// opens on the page of the newest open slot (the last slot without its lock showing).
/// </summary>
public sealed class LevelPages : GameComponent
{
    public const float PageWidth = 1920;

    public Transform? pages;
    public GameObject? prevButton, nextButton;
    public Transform? pageDots;
    public Sprite? dotOn, dotOff;
    public float slideSeconds = 0.35f;

    [NotASetting]
    public int CurrentPage { get; private set; }

    private int PageCount => pages?.ChildCount ?? 0;

    protected override void OnStart()
    {
        for (var i = 0; i < PageCount; i++) { UIRect.Of(pages!.GetChild(i).GameObject).AnchoredPosition = new Vector2(i * PageWidth, 0); }
        Show(NewestOpenPage(), slide: false);
    }

    public void NextPage() => Turn(CurrentPage + 1);

    public void PreviousPage() => Turn(CurrentPage - 1);

    private void Turn(int page)
    {
        Sounds.Click(Engine);
        Show(page, slide: true);
    }

    private void Show(int page, bool slide)
    {
        CurrentPage = Math.Clamp(page, 0, Math.Max(0, PageCount - 1));
        if (!Gone(pages))
        {
            var to = new Vector3(-CurrentPage * PageWidth, 0, 0);
            Engine.Tweens.KillAll(pages.GameObject);
            if (slide) { Engine.Tweens.MoveLocal(pages, to, slideSeconds).SetEase(Ease.OutCubic); }
            else { pages.LocalPosition = to; }
        }
        Shown.Set(prevButton, CurrentPage > 0);
        Shown.Set(nextButton, CurrentPage < PageCount - 1);
        for (var i = 0; i < (pageDots?.ChildCount ?? 0); i++)
        {
            if (pageDots!.GetChild(i).GameObject.GetComponent<UIImage>() is { } dot) { dot.Sprite = i == CurrentPage ? dotOn : dotOff; }
        }
    }

    private int NewestOpenPage()
    {
        var newest = 0;
        for (var i = 0; i < PageCount; i++)
        {
            foreach (var t in pages!.GetChild(i).SelfAndDescendants())
            {
                if (t.GameObject.Name.StartsWith("lock", StringComparison.Ordinal) && !t.GameObject.ActiveSelf) { newest = i; }
            }
        }
        return newest;
    }
}
