namespace Plunko.Dev.Content;

/// <summary>
/// One page of the campaign map. A list of props is written "tree #3FA84E, rock #8E8CA6": a name from Props.svg and its
/// colour. What is listed twice is seen twice as often.
/// </summary>
/// <param name="Water">Of the pond and the spring; it may as well be ice or lava.</param>
/// <param name="Landmarks">Three props: for the lower clearing, the upper one, and the pond.</param>
/// <param name="Growth">What stands wherever there is room.</param>
/// <param name="Litter">The small things that lie on the ground.</param>
public sealed record Land(string Ground, string Cliff, string Road, string Water, string Landmarks, string Growth, string Litter)
{
    /// <summary>From the coast to the stars.</summary>
    public static readonly Land[] All =
    [
        new("#F0C880", "#B9764A", "#FFF0C8", "#25B4D8", "table #1FA868, lighthouse #E8474F, boat #E8474F",
            "palm #35AE58, palm #58C04E, palm #2A9A62, parasol #F2577A, parasol #2E8DF2, rock #B99C8A, bush #58B854",
            "ripple #D9A85C, pebbles #D6A764, flower #FF8F7A"),
        new("#74C24E", "#A8764C", "#F2DCA2", "#38A8E8", "windmill #D8553F, house #3E7BD8, lily #FFB0D0",
            "tree #3A9E48, tree #58B040, tree #2F8F55, bush #3A9E48, bush #8ACB42, rock #A9AEB8",
            "tuft #4E9E3C, tuft #A2DC6A, flower #FFFFFF, flower #FFB0D0"),
        new("#3E9460", "#7C6A62", "#D9B884", "#2C8CCB", "tent #F28A2E, house #B8442E, boat #B07A44",
            "pine #1F7A55, pine #2C8F52, pine #17684F, pine #1F7A55, bush #56AE58, rock #8E98A6",
            "tuft #2A7A4C, tuft #62B874, pebbles #7C9A86, spark #FFF3A0"),
        new("#56689E", "#5E5A80", "#D8C8B4", "#2F7FD6", "hall #39487A, castle #D8553F, boat #F6C54A",
            "house #D8553F, house #2FA08A, house #E8A030, house #8A5AD0, tree #2F8F6A, lamp #FFFFFF, bush #3A9E70",
            "pebbles #475888, pebbles #6B7DB2, pebbles #6B7DB2"),
        new("#C2A040", "#8E5A3C", "#F4E0B0", "#3A98C0", "house #7A4A9A, windmill #3E7B88, lily #FFD060",
            "tree #E8622A, tree #D23A30, tree #F6A824, tree #E8622A, bush #C8502A, pumpkin #F58220",
            "tuft #9A7C2C, pebbles #E0702C, pebbles #CF4A2C"),
        new("#8ACB84", "#8A8498", "#F6E8DA", "#4CBCE0", "pagoda #3A5A88, table #D04A78, lily #FF9CC8",
            "tree #FF9CC4, tree #FFC2DA, tree #F27AB0, bush #4CA868, rock #B4B4C4",
            "flower #FFD0E4, pebbles #FFC2DA, tuft #5EAA68"),
        new("#E4B648", "#A06A3C", "#FCEFC6", "#44A8D8", "house #C83A34, windmill #C83A34, lily #FFFFFF",
            "haystack #F8D460, haystack #F2C444, tree #6AA83C, bush #8AB03A, tree #4E9A44",
            "tuft #C08E2C, tuft #FBE08A, tuft #FBE08A, flower #E8433A"),
        new("#2E9A5A", "#66705A", "#D8C084", "#1EC0B0", "temple #A8AE84, tent #E8D8A0, lily #FF7AA8",
            "palm #1F8A4A, palm #58C04E, tree #16784C, palm #86CC3A, bush #58C04E, column #B4B890",
            "tuft #1C7A48, tuft #66C868, flower #FF5A6A"),
        new("#26686C", "#3E4A62", "#A8B8A0", "#38E0C0", "table #7A4AD0, house #C840A0, lily #E8A0FF",
            "mushroom #E84AA8, mushroom #4AC8F2, mushroom #9A62F2, mushroom #FF7A4A, snag #4A4460, bush #2C9478",
            "spark #C8FFE8, tuft #3A9488, tuft #1A5058"),
        new("#EDB868", "#C07A44", "#FFEDC4", "#28C0D0", "pyramid #F8D484, pyramid #F2C470, lily #FFFFFF",
            "cactus #4AA85A, palm #4AAE50, rock #D09A64, column #F6E0B0, cactus #68B450, tent #D8453F",
            "ripple #D09848, ripple #FBD898, pebbles #CF9850"),
        new("#D47A4C", "#9A4234", "#F8D4A0", "#30A8B8", "mesa #C05436, tent #F6E6C8, floe #C8683F",
            "mesa #B84C34, cactus #5AA058, rock #A8503C, cactus #48945C, snag #7A4A34",
            "pebbles #B05C38, tuft #E8B060, ripple #B8623C"),
        new("#4C4480", "#38325A", "#B0A4C8", "#58D890", "castle #6A34A8, table #F58220, lily #C8A0FF",
            "snag #2E2648, snag #3A2E52, pumpkin #F58220, pine #2C3C68, rock #7C78A0",
            "tuft #383066, tuft #6A60A4, spark #B8FFC8"),
        new("#35407E", "#2C2C5E", "#A4B0E4", "#58D0FF", "crystal #FF8AE0, crystal #6AF0FF, floe #B49CFF",
            "crystal #58D8FF, crystal #B47CFF, crystal #FF7AD0, rock #5A62A4, rock #4A5094",
            "spark #D8F4FF, pebbles #2A3268, pebbles #4C58A0"),
        new("#553A48", "#3A2634", "#B8948A", "#FF7A1F", "volcano #96666A, volcano #875C68, floe #4A3440",
            "rock #8A6670, snag #2E2028, mesa #6E4652, crystal #FF7A3A, campfire #FF6A1F",
            "ripple #FF7A2A, pebbles #402A38, spark #FFB060"),
        new("#6CB078", "#7E869C", "#E8DCC0", "#48B0F0", "house #A8502E, peak #8C98B8, boat #E8474F",
            "peak #8C98B8, pine #2A7E5C, pine #388E5A, rock #A4ACC0, pine #2A7E5C",
            "flower #FFFFFF, flower #8AB4FF, tuft #4C9462"),
        new("#DCEBFA", "#7C90BC", "#B4A8B8", "#7CCCF4", "hall #C83A44, house #2E7DD2, floe #FFFFFF",
            "fir #2A7E6C, fir #1F6E68, fir #2A7E6C, house #C83A44, snowman #E8474F, house #2FA08A",
            "ripple #B4CCEC, pebbles #FFFFFF, pebbles #C0D6F0"),
        new("#9CD4F2", "#4C94D4", "#F4FBFF", "#1F6EC8", "igloo #F4FAFF, peak #78B4EC, floe #FFFFFF",
            "crystal #D0F4FF, peak #84BCF0, crystal #8CDCFF, rock #D8EEFF, fir #2C7C94",
            "spark #FFFFFF, ripple #FFFFFF, ripple #70B4E4"),
        new("#B4B4F4", "#E4E0FF", "#FFF2C8", "#6CC4FF", "castle #F27AB0, balloon #F2574A, cloud #FFFFFF",
            "cloud #FFFFFF, cloud #FFE4F2, cloud #EEF0FF, column #FFFFFF, cloud #FFFFFF, tree #FFD870",
            "spark #FFFFFF, ripple #DCDCFF, pebbles #CCCCFC"),
        new("#7C82A8", "#4C5078", "#D8DCF0", "#242858", "rocket #E8474F, igloo #A8E8FF, spark #FFFFFF",
            "crater #949AC0, crater #8A90B8, rock #A0A6C8, crystal #7CF2C8, crater #949AC0",
            "pebbles #666C94, pebbles #989EC2, spark #FFFFFF"),
        new("#2C2668", "#4A3A94", "#E8CC84", "#7A5AF0", "table #1FA868, trophy #FFCB3D, spark #FFFFFF",
            "ball #C8A0FF, cloud #C8BCFF, column #F6D88A, crystal #FFD860, cloud #9C8CF0",
            "spark #FFFFFF, spark #FFE9A8, pebbles #403890"),
    ];
}
