# Counts null-forgiving "!" (after a name, ")", "]" or ">", not "!=") in the C# files below each folder given,
# comments and strings left out: python3 tools/null-forgiving.py src/Lots.App src/Lots.Toolkit
import re,sys,os
def strip(s):
    s=re.sub(r'//[^\n]*','',s)
    s=re.sub(r'/\*.*?\*/','',s,flags=re.S)
    s=re.sub(r'@?\$?"(?:\\.|[^"\\\n])*"','""',s)
    s=re.sub(r"'(?:\\.|[^'\\\n])'","''",s)
    return s
tot={}
for root in sys.argv[1:]:
    n=0
    for d,_,fs in os.walk(root):
        if '/obj' in d or '/bin' in d: continue
        for f in fs:
            if f.endswith('.cs'):
                s=strip(open(os.path.join(d,f),encoding='utf-8').read())
                n+=len(re.findall(r'[\w\)\]>]!(?![=])',s))
    print(root,n)
